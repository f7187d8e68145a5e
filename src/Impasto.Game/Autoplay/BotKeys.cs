using Impasto.Engine.Hosting;

namespace Impasto.Game.Autoplay;

/// <summary>The keys a bot may hold, pressed through the scripted input: a bot's only way to act on the game.</summary>
/// <remarks>A key is sent to the input only when it changes, so holding it for many ticks is one press, and a bot
/// can say every tick what it wants held. <see cref="KeyChanged"/> hears each change, to write a run down.</remarks>
public sealed class BotKeys
{
    /// <summary>Walks left.</summary>
    public const string Left = "<Keyboard>/a";

    /// <summary>Walks right.</summary>
    public const string Right = "<Keyboard>/d";

    /// <summary>Jumps.</summary>
    public const string Jump = "<Keyboard>/space";

    /// <summary>Swings the sword; also turns story pages.</summary>
    public const string Attack = "<Keyboard>/j";

    /// <summary>Raises the shield.</summary>
    public const string Defend = "<Keyboard>/k";

    /// <summary>Confirms the selected menu entry.</summary>
    public const string Confirm = "<Keyboard>/enter";

    private readonly IScriptableInput input;
    private readonly HashSet<string> down = new(StringComparer.Ordinal);

    /// <summary>Creates the keys over a scriptable input.</summary>
    public BotKeys(IScriptableInput input) => this.input = input ?? throw new ArgumentNullException(nameof(input));

    /// <summary>Told of every key that goes down (true) or up (false).</summary>
    public event Action<string, bool>? KeyChanged;

    /// <summary>True while the bot holds <paramref name="key"/>.</summary>
    public bool IsDown(string key) => down.Contains(key);

    /// <summary>Holds <paramref name="key"/> down or lets it go.</summary>
    public void Hold(string key, bool pressed)
    {
        if (pressed ? !down.Add(key) : !down.Remove(key)) return;
        if (pressed) input.Press(key);
        else input.Release(key);
        KeyChanged?.Invoke(key, pressed);
    }

    /// <summary>Holds left for a negative side, right for a positive one, neither for 0.</summary>
    public void Walk(int side)
    {
        Hold(Left, side < 0);
        Hold(Right, side > 0);
    }

    /// <summary>Presses a key that is up, or lets it go when it is down: held every other tick, each a fresh press.</summary>
    public void Tap(string key) => Hold(key, !IsDown(key));

    /// <summary>Lets every key go.</summary>
    public void ReleaseAll()
    {
        Walk(0);
        Hold(Jump, false);
        Hold(Attack, false);
        Hold(Defend, false);
        Hold(Confirm, false);
        Hold(TitleBot.Up, false);
        Hold(TitleBot.Down, false);
    }
}
