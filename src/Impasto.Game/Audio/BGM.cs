using Impasto.Engine.Audio;

namespace Impasto.Game.Audio;

/// <summary>One music layer: its looping source, playing from the scene's start, and its full volume.</summary>
/// <param name="Source">The layer's audio source.</param>
/// <param name="Volume">The layer's full volume; fades move the source's volume between 0 and this.</param>
public sealed record BGM(AudioSource Source, float Volume);
