using System.Collections.Concurrent;
using Impasto.Engine.Core;

namespace Impasto.Game.Content.Audio.Effects;

/// <summary>The game's sound effects, made in code when first asked for and kept for the run.</summary>
/// <remarks>
/// A world service: <see cref="Of"/> finds it or registers it. The painter's clips take about
/// 10 ms, a boss's set about 50 ms; <see cref="Prefetch"/> makes a boss's set on a worker thread
/// ahead of its stage, and asking for it meanwhile waits for that work instead of repeating it.
/// The clips never change once made and a recipe makes the same samples every time, so every
/// world of the process shares one bank (<see cref="Of"/>): a stage loaded again, a restarted
/// run or the hundreds of worlds of a test run make each set once.
/// </remarks>
public sealed class SoundBank
{
    // The only process-wide state of the sound: a memo of deterministic, immutable clips.
    private static readonly SoundBank Process = new();

    private readonly ConcurrentDictionary<BossSoundId, Lazy<BossClips>> bosses = new();
    private readonly Lazy<PlayerClips> player = new(PlayerSounds.Make, LazyThreadSafetyMode.ExecutionAndPublication);
    private readonly Lazy<AbilityClips> abilities = new(AbilitySounds.Make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The world's bank; the process's shared bank is registered now if the world has none.</summary>
    public static SoundBank Of(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var bank = world.GetService<SoundBank>();
        if (bank is not null) return bank;
        world.AddService(Process);
        return Process;
    }

    /// <summary>The painter's clips.</summary>
    public PlayerClips Player => player.Value;

    /// <summary>The sounds of the painter's crows, statues and blasts.</summary>
    public AbilityClips Abilities => abilities.Value;

    /// <summary>The clips of <paramref name="boss"/>.</summary>
    public BossClips Boss(BossSoundId boss) => Entry(boss).Value;

    /// <summary>Starts making <paramref name="boss"/>'s clips on a worker thread, unless they are made or being made.</summary>
    public void Prefetch(BossSoundId boss)
    {
        var entry = Entry(boss);
        if (!entry.IsValueCreated) Task.Run(() => entry.Value);
    }

    private Lazy<BossClips> Entry(BossSoundId boss) =>
        bosses.GetOrAdd(boss, static b => new Lazy<BossClips>(() => BossSounds.Make(b), LazyThreadSafetyMode.ExecutionAndPublication));
}
