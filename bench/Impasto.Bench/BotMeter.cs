using Impasto.Engine.Core;
using Impasto.Game.Autoplay;

namespace Impasto.Bench;

/// <summary>The bots at the keys of a bench run, with what they allocate counted apart from the game's own bytes.</summary>
/// <remarks>
/// The bots read the screen and decide every tick; they are the bench's driver, not part of the
/// game, so their bytes are taken out of the per-tick figure. Registered in the bots' place, before
/// the input devices, so their keys reach the same tick's poll.
/// </remarks>
internal sealed class BotMeter : IWorldService
{
    /// <summary>The bots.</summary>
    public AutoPlayer Player { get; } = new();

    /// <summary>Bytes the bots allocated on this thread since the world began.</summary>
    public long Bytes { get; private set; }

    /// <inheritdoc/>
    public void BeginTick(GameWorld world)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Player.BeginTick(world);
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <inheritdoc/>
    public void EndTick(GameWorld world)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        ((IWorldService)Player).EndTick(world);
        Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
