using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;

namespace Impasto.Bench;

/// <summary>Plays throw-away runs until the JIT has compiled nothing new for a while, so what is timed next is final code.</summary>
/// <remarks>
/// Tiered compilation replaces a method's first code in the background once it is hot; a fixed
/// warm-up of a few seconds can end before that, and the figures then swing with the machine's
/// load. The compiled-method count stops growing once every hot method has its final code.
/// </remarks>
internal static class JitWarmUp
{
    /// <summary>Simulated seconds with no new compiled method that count as idle.</summary>
    public const double QuietSeconds = 3;

    private const double MaxSeconds = 600;

    /// <summary>Plays worlds made by <paramref name="newRun"/> (a fresh one whenever the last ends) until the JIT is idle.</summary>
    public static (double Seconds, long Methods) Run(Func<(GameWorld World, HeadlessHost Host, NullRenderer Renderer)> newRun, bool draw)
    {
        var (world, host, renderer) = newRun();
        var played = 0.0;
        var quiet = 0.0;
        var last = System.Runtime.JitInfo.GetCompiledMethodCount();
        while (quiet < QuietSeconds && played < MaxSeconds)
        {
            for (var i = 0; i < GameTime.TickRate / 2; i++)
            {
                if (world.QuitRequested) (world, host, renderer) = newRun();
                host.RunTicks(1);
                if (draw) world.CurrentScene.GetSystem<DrawSystem>().Draw(renderer, host.Loop.Alpha);
            }
            // Background compiles finish a little after the ticks that asked for them.
            Thread.Sleep(5);
            played += 0.5;
            var now = System.Runtime.JitInfo.GetCompiledMethodCount();
            quiet = now == last ? quiet + 0.5 : 0;
            last = now;
        }
        return (played, last);
    }
}
