using Impasto.Engine.Audio;

namespace Impasto.Game.Content.Audio.Effects;

/// <summary>One boss's sounds; each stage has its own set.</summary>
public sealed record BossClips(
    BossSoundId Boss,
    IReadOnlyList<AudioClip> FootSteps,
    IReadOnlyList<AudioClip> FootStepsSlow,
    AudioClip Attack1,
    AudioClip Attack2,
    IReadOnlyList<AudioClip> Attack3,
    AudioClip Attack4,
    AudioClip Die,
    AudioClip Wake,
    AudioClip Land,
    AudioClip Intro,
    AudioClip Phase2,
    AudioClip Hurt,
    AudioClip Explode);
