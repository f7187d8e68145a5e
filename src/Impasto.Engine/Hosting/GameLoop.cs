using Impasto.Engine.Core;

namespace Impasto.Engine.Hosting;

/// <summary>The game's frame model, in one place: fixed 60 Hz ticks fed by the host's clock.</summary>
/// <remarks>
/// <para>The host calls <see cref="Advance"/> once per displayed frame with its clock. The loop
/// runs as many whole ticks as that time covers (none on a fast display, two or more on a slow
/// machine) and leaves <see cref="Alpha"/>, the fraction of the next tick already elapsed, for
/// drawing to interpolate with. Time the host could not keep up with beyond
/// <see cref="MaxCatchUpSeconds"/> is dropped, so a hitch never tunnels a body through a floor.</para>
/// <para>One tick, in order:</para>
/// <list type="number">
/// <item>clocks advance; transforms remember their values for interpolation;</item>
/// <item>services begin the tick (input devices poll; edges are latched, never lost);</item>
/// <item>pending starts run;</item>
/// <item>zero or more fixed physics steps of scaled time, each: behaviours' physics-step
/// callbacks, the physics world step, contact notifications (one step per tick at time scale 1,
/// none at time scale 0);</item>
/// <item>every behaviour's per-frame callback;</item>
/// <item>delayed calls and timed sequences that are due (scaled or real time);</item>
/// <item>state machines and skeletal animations advance, firing their callbacks and events;</item>
/// <item>late callbacks; services end the tick (audio advances);</item>
/// <item>destroys take effect, then a requested scene load replaces the scene.</item>
/// </list>
/// <para>Drawing follows the ticks of a frame and changes nothing.</para>
/// </remarks>
public sealed class GameLoop
{
    /// <summary>Real time beyond which a late host drops time instead of catching up.</summary>
    public const double MaxCatchUpSeconds = 1.0 / 3.0;

    /// <summary>Most physics steps one tick may run (a time scale above 1 runs several).</summary>
    public const int MaxPhysicsStepsPerTick = 8;

    private double consumed;
    private double physicsAccumulator;

    /// <summary>Creates the loop for a world.</summary>
    public GameLoop(GameWorld world) => World = world;

    /// <summary>The world the loop runs.</summary>
    public GameWorld World { get; }

    /// <summary>Fraction of the next tick that has elapsed, for interpolated drawing.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Seconds of host time dropped so far because the host fell behind.</summary>
    public double DroppedSeconds { get; private set; }

    /// <summary>Physics steps run in the last tick.</summary>
    public int LastPhysicsSteps { get; private set; }

    /// <summary>Runs the ticks that the host's clock has reached; returns how many ran.</summary>
    /// <param name="hostSeconds">The host's clock, in seconds since the loop began.</param>
    public int Advance(double hostSeconds)
    {
        var behind = hostSeconds - consumed;
        if (behind > MaxCatchUpSeconds)
        {
            DroppedSeconds += behind - MaxCatchUpSeconds;
            consumed = hostSeconds - MaxCatchUpSeconds;
        }
        var ticks = 0;
        while (hostSeconds - consumed + GameTime.Epsilon >= GameTime.TickSeconds && !World.QuitRequested)
        {
            consumed += GameTime.TickSeconds;
            RunTick(consumed);
            ticks++;
        }
        Alpha = (float)Math.Clamp((hostSeconds - consumed) / GameTime.TickSeconds, 0, 1);
        return ticks;
    }

    /// <summary>Runs exactly one tick whose real time is <paramref name="realTime"/>.</summary>
    public void RunTick(double realTime)
    {
        var time = World.Time;
        time.BeginTick(realTime);
        var scene = World.CurrentScene;
        scene.SnapshotTransforms();
        World.BeginTickServices();
        scene.RunPendingStarts();

        physicsAccumulator += GameTime.TickSeconds * time.TimeScale;
        var steps = 0;
        var step = time.FixedStepSeconds;
        while (physicsAccumulator + GameTime.Epsilon >= step)
        {
            if (steps == MaxPhysicsStepsPerTick)
            {
                physicsAccumulator = 0;
                break;
            }
            time.FixedTime += step;
            scene.PhysicsStepBehaviours();
            scene.StepSystems(time.FixedDeltaTime);
            scene.AfterStepSystems();
            scene.RunPendingStarts();
            physicsAccumulator -= step;
            steps++;
        }
        LastPhysicsSteps = steps;

        scene.RunPendingStarts();
        scene.UpdateBehaviours();
        World.Scheduler.RunDue();
        scene.AnimateSystems(time.DeltaTime);
        scene.LateUpdateBehaviours();
        World.EndTickServices();
        scene.FlushDestroys();
        World.ApplySceneLoad();
    }
}
