using Impasto.Engine.Hosting;

namespace Impasto.Game.Replays;

/// <summary>The window's focus as a recorded run saw it, tick by tick: a replay's stand-in for the window, since
/// losing the focus pauses the game and is no input event.</summary>
public sealed class FocusTimeline : IWindowFocus
{
    private readonly IReadOnlyList<FocusChange> changes;
    private readonly Func<long> frame;

    /// <summary>Plays <paramref name="changes"/> (in tick order) by the tick count <paramref name="frame"/> gives.</summary>
    public FocusTimeline(IReadOnlyList<FocusChange> changes, Func<long> frame)
    {
        this.changes = changes ?? throw new ArgumentNullException(nameof(changes));
        this.frame = frame ?? throw new ArgumentNullException(nameof(frame));
    }

    /// <inheritdoc/>
    /// <remarks>Before the first change noted, the first value noted (the window as the run began).</remarks>
    public bool IsFocused
    {
        get
        {
            if (changes.Count == 0) return true;
            var now = frame();
            var focused = changes[0].Focused;
            foreach (var c in changes)
            {
                if (c.Frame > now) break;
                focused = c.Focused;
            }
            return focused;
        }
    }
}
