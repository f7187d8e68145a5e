using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Desktop;

/// <summary>Plays an input script into the world's scriptable input at the start of each tick.</summary>
/// <remarks>
/// Registered before the input devices, so a press due at a tick reaches their poll in that
/// same tick, in a window and headless alike. The input service is looked up at the first
/// tick, once the game has registered it; with none, one line says the script is ignored.
/// </remarks>
public sealed class ScriptFeeder : IWorldService
{
    private readonly InputScript script;
    private IScriptableInput? input;
    private bool lookedUp;

    /// <summary>Creates a feeder for a script.</summary>
    public ScriptFeeder(InputScript script) => this.script = script;

    /// <summary>Events played so far.</summary>
    public int Played { get; private set; }

    /// <inheritdoc/>
    public void BeginTick(GameWorld world)
    {
        if (!lookedUp)
        {
            lookedUp = true;
            input = world.GetService<IScriptableInput>();
            if (input is null) world.Log.Write($"SCRIPT: no scriptable input is registered; the {script.Steps.Count} scripted event(s) are ignored.");
        }
        if (input is not null && !script.Finished) Played += script.PlayDue(world.Time.UnscaledTime, input);
    }
}
