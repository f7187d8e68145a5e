using Impasto.Engine.Audio;

namespace Impasto.Game.Content.Audio.Effects;

/// <summary>The painter's sounds, the same in every stage.</summary>
public sealed record PlayerClips(
    IReadOnlyList<AudioClip> FootSteps,
    IReadOnlyList<AudioClip> FootStepsSlow,
    IReadOnlyList<AudioClip> FootStepsExtraSlow,
    AudioClip Attack,
    AudioClip Attack2,
    AudioClip Block,
    AudioClip Landing,
    AudioClip Die);
