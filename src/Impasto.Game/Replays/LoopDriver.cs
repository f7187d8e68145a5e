using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Game.Replays;

/// <summary>Runs a game loop tick by tick on a clock of its own, handing it, at the recorded ticks, the late clock a
/// window once handed it: the same ticks with the same real time as the run that was recorded.</summary>
/// <remarks>
/// The loop's real time counts up one tick at a time, except where a late frame made it skip ahead (a scene's long
/// build, a hitch); waits in real time count from it. This keeps a mirror of the loop's clock, made by the same
/// sums in the same order, so every tick's real time comes out the same to the bit.
/// </remarks>
public sealed class LoopDriver
{
    /// <summary>The slack the loop allows a clock that is a hair short of a whole tick (the loop's own).</summary>
    private const double TickSlack = 1e-7;

    private readonly GameLoop loop;
    private readonly IReadOnlyList<HostDrop> drops;
    private double consumed;
    private int nextDrop;

    /// <summary>Drives <paramref name="loop"/>, which has not run yet, repeating <paramref name="drops"/>.</summary>
    public LoopDriver(GameLoop loop, IReadOnlyList<HostDrop>? drops = null)
    {
        this.loop = loop ?? throw new ArgumentNullException(nameof(loop));
        this.drops = drops ?? [];
    }

    /// <summary>The loop driven.</summary>
    public GameLoop Loop => loop;

    /// <summary>Told of each late frame <see cref="AdvanceTo"/> let the loop drop time at: the tick count and the clock.</summary>
    public event Action<long, double>? Dropped;

    /// <summary>The fraction of the next tick the clock last handed to <see cref="AdvanceTo"/> has reached, for drawing between ticks.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Runs the ticks a host clock of <paramref name="hostSeconds"/> has reached, as the loop's own advance does, but
    /// never past tick count <paramref name="lastFrame"/>; returns how many ran.</summary>
    /// <remarks>A clock that fell more than the loop's catch-up behind is handed to the loop whole, so it drops the time
    /// as always; <see cref="Dropped"/> hears of it, so a recording can repeat it.</remarks>
    public int AdvanceTo(double hostSeconds, long lastFrame = long.MaxValue)
    {
        var ran = 0;
        if (hostSeconds - consumed > GameLoop.MaxCatchUpSeconds)
        {
            // Told before the ticks run: one of them may end an attempt, whose replay must hold this.
            Dropped?.Invoke(loop.World.Time.FrameCount, hostSeconds);
            ran = loop.Advance(hostSeconds);
            consumed = hostSeconds - GameLoop.MaxCatchUpSeconds;
            for (var i = 0; i < ran; i++) consumed += GameTime.TickSeconds;
        }
        else
        {
            while (hostSeconds - consumed + TickSlack >= GameTime.TickSeconds && loop.World.Time.FrameCount < lastFrame && !loop.World.QuitRequested)
            {
                ran += Step();
            }
        }
        Alpha = (float)Math.Clamp((hostSeconds - consumed) / GameTime.TickSeconds, 0, 1);
        return ran;
    }

    /// <summary>Runs the next tick, or at a recorded late frame every tick that frame ran; returns how many ran.</summary>
    public int Step()
    {
        var frame = loop.World.Time.FrameCount;
        while (nextDrop < drops.Count && drops[nextDrop].Frame < frame) nextDrop++;
        if (nextDrop < drops.Count && drops[nextDrop].Frame == frame)
        {
            var host = drops[nextDrop++].HostSeconds;
            var ran = loop.Advance(host);
            if (host - consumed > GameLoop.MaxCatchUpSeconds) consumed = host - GameLoop.MaxCatchUpSeconds;
            for (var i = 0; i < ran; i++) consumed += GameTime.TickSeconds;
            return ran;
        }
        var ticks = loop.Advance(consumed + GameTime.TickSeconds);
        for (var i = 0; i < ticks; i++) consumed += GameTime.TickSeconds;
        return ticks;
    }
}
