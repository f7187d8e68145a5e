namespace Impasto.Game.Content.Audio.Effects;

/// <summary>One vocal sound: when, how long, its pitch curve, its vowel and how rough it is.</summary>
/// <param name="Start">Seconds into the clip.</param>
/// <param name="Duration">Seconds it lasts.</param>
/// <param name="FromHz">Pitch at the start.</param>
/// <param name="PeakHz">Pitch at its height, a third of the way in.</param>
/// <param name="ToHz">Pitch at the end.</param>
/// <param name="Vowel">Its formants.</param>
/// <param name="Growl">0 smooth to 1 torn: sub-harmonic rattle and pitch jitter.</param>
/// <param name="Breath">0 to 1: how much hiss carries through the formants.</param>
/// <param name="Attack">Seconds to full voice.</param>
/// <param name="Amplitude">Loudness.</param>
public readonly record struct VoiceShape(
    float Start, float Duration, float FromHz, float PeakHz, float ToHz, Vowel Vowel,
    float Growl, float Breath, float Attack, float Amplitude);
