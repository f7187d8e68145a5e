namespace Impasto.Engine.Core;

/// <summary>The clocks of one world, advanced by the game loop one fixed tick at a time.</summary>
/// <remarks>
/// Every value comes from the tick count and the host's clock, never from the machine's
/// own clock, so a headless run is exact and repeatable.
/// <list type="bullet">
/// <item><see cref="Time"/>: scaled game time, which stops at time scale 0.</item>
/// <item><see cref="UnscaledTime"/>: ticks × tick length.</item>
/// <item><see cref="RealTime"/>: seconds of the host's clock consumed by ticks; equals
/// unscaled time unless the host dropped time it could not keep up with.</item>
/// <item><see cref="Now"/>: the wall clock, the host's start date plus real time.</item>
/// </list>
/// </remarks>
public sealed class GameTime
{
    /// <summary>Ticks per second of the game's logic.</summary>
    public const int TickRate = 60;

    /// <summary>Length of one tick in seconds.</summary>
    public const float TickLength = 1f / TickRate;

    /// <summary>Length of one tick in seconds, exact to double precision; clocks accumulate this.</summary>
    public const double TickSeconds = 1.0 / TickRate;

    /// <summary>Slack for comparing accumulated times, far below a tick.</summary>
    internal const double Epsilon = 1e-7;

    private float timeScale = 1f;

    /// <summary>Creates a clock whose wall clock starts at <paramref name="startDate"/>.</summary>
    public GameTime(DateTime startDate) => StartDate = startDate;

    /// <summary>The wall-clock date at which the world started.</summary>
    public DateTime StartDate { get; }

    /// <summary>Global time scale; 0 pauses physics, delayed calls and scaled sequences.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number.");
    }

    /// <summary>Scaled seconds of this tick: tick length × time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds of this tick.</summary>
    public float UnscaledDeltaTime => TickLength;

    /// <summary>Length of one physics step, in scaled seconds.</summary>
    public float FixedDeltaTime
    {
        get => (float)FixedStepSeconds;
        set => FixedStepSeconds = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The physics step must be a positive number of seconds.");
    }

    /// <summary>Length of one physics step in double precision; the loop counts steps with it.</summary>
    public double FixedStepSeconds { get; private set; } = TickSeconds;

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the world started.</summary>
    public double UnscaledTime => FrameCount * TickSeconds;

    /// <summary>Real seconds since the world started, from the host's clock.</summary>
    public double RealTime { get; private set; }

    /// <summary>Scaled time at the start of the current physics step.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>The wall clock.</summary>
    public DateTime Now => StartDate.AddSeconds(RealTime);

    /// <summary>Ticks run so far; the current tick's number while it runs.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Advances all clocks by one tick.</summary>
    /// <param name="realTime">The host's real time at this tick.</param>
    internal void BeginTick(double realTime)
    {
        FrameCount++;
        var scaled = TickSeconds * timeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
        RealTime = Math.Max(RealTime, realTime);
    }
}
