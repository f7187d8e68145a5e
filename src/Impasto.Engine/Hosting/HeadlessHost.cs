using Impasto.Engine.Core;

namespace Impasto.Engine.Hosting;

/// <summary>Runs a world with no window, no GPU and no sound card, one exact tick after another.</summary>
/// <remarks>Its clock is the tick count, so a run with the same seed and script is the same to the bit.</remarks>
public sealed class HeadlessHost
{
    private readonly List<Action<GameWorld>> beforeTick = new();

    /// <summary>Creates a host for a world.</summary>
    public HeadlessHost(GameWorld world)
    {
        World = world;
        Loop = new GameLoop(world);
    }

    /// <summary>The world being run.</summary>
    public GameWorld World { get; }

    /// <summary>The frame model.</summary>
    public GameLoop Loop { get; }

    /// <summary>Ticks run by this host.</summary>
    public long Ticks { get; private set; }

    /// <summary>Simulated seconds run by this host.</summary>
    public double Seconds => Ticks * GameTime.TickSeconds;

    /// <summary>Adds a step run before every tick (scripted input, probes).</summary>
    public void BeforeTick(Action<GameWorld> step) => beforeTick.Add(step);

    /// <summary>Runs <paramref name="count"/> ticks, or fewer when the game quits.</summary>
    public void RunTicks(int count)
    {
        for (var i = 0; i < count && !World.QuitRequested; i++)
        {
            foreach (var step in beforeTick) step(World);
            Ticks++;
            Loop.RunTick(Ticks * GameTime.TickSeconds);
        }
    }

    /// <summary>Runs for <paramref name="seconds"/> of simulated (unscaled) time.</summary>
    public void RunSeconds(double seconds) => RunTicks((int)Math.Round(seconds * GameTime.TickRate));

    /// <summary>Runs until <paramref name="done"/> holds; false when <paramref name="maxSeconds"/> passed first.</summary>
    public bool RunUntil(Func<bool> done, double maxSeconds)
    {
        var limit = Ticks + (long)Math.Round(maxSeconds * GameTime.TickRate);
        while (!done())
        {
            if (Ticks >= limit || World.QuitRequested) return false;
            RunTicks(1);
        }
        return true;
    }

    /// <summary>A hash of the world's state: clocks, random, and every object of the scene.</summary>
    public ulong StateHash() => StateHash(World);

    /// <summary>A hash of a world's state.</summary>
    public static ulong StateHash(GameWorld world)
    {
        var h = new StateHasher();
        h.Add((ulong)world.Time.FrameCount);
        h.Add(world.Time.Time);
        var (a, b, c, d) = world.Random.State;
        h.Add(((ulong)a << 32) | b);
        h.Add(((ulong)c << 32) | d);
        h.Add((ulong)world.CurrentScene.Index);
        foreach (var o in world.CurrentScene.Objects)
        {
            h.Add(o.Name);
            h.Add(o.ActiveInHierarchy ? 1UL : 0UL);
            h.Add(o.Transform.LocalPosition);
            h.Add(o.Transform.LocalRotation);
            h.Add(o.Transform.LocalScale);
            foreach (var behaviour in o.Behaviours)
            {
                if (behaviour is IStateHashSource source) source.AddToHash(ref h);
            }
        }
        return h.Value;
    }
}
