using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Game.Replays;

/// <summary>Takes a replayed run's state hash at the tick its recording ended, where the recorder took its own: at the
/// start of that tick, before input or script touch it.</summary>
public sealed class ReplayCheck : IWorldService
{
    private readonly ReplayFile replay;

    /// <summary>Checks a run of <paramref name="replay"/>.</summary>
    public ReplayCheck(ReplayFile replay) => this.replay = replay ?? throw new ArgumentNullException(nameof(replay));

    /// <summary>The replay checked.</summary>
    public ReplayFile Replay => replay;

    /// <summary>True once the run reached the recording's end.</summary>
    public bool Done { get; private set; }

    /// <summary>The replayed run's hash at the end, once <see cref="Done"/>.</summary>
    public ulong Hash { get; private set; }

    /// <summary>True when the replay ended in the state recorded.</summary>
    public bool Matches => Done && replay.Hash == Hash;

    /// <summary>True once the run has reached the tick where the attempt began.</summary>
    public bool InAttempt { get; private set; }

    /// <inheritdoc/>
    public void BeginTick(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var frame = world.Time.FrameCount;
        InAttempt = frame >= replay.AttemptFrame;
        if (Done || frame != replay.EndFrame) return;
        Hash = HeadlessHost.StateHash(world);
        Done = true;
    }
}
