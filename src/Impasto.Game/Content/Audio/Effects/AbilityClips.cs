using Impasto.Engine.Audio;

namespace Impasto.Game.Content.Audio.Effects;

/// <summary>The sounds of the painter's active abilities.</summary>
public sealed record AbilityClips(
    AudioClip CrowFly,
    AudioClip CrowHit,
    AudioClip VenusHit,
    AudioClip Scream);
