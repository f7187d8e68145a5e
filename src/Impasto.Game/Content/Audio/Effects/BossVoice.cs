namespace Impasto.Game.Content.Audio.Effects;

/// <summary>What a boss sounds like, as the handful of numbers its recipes read.</summary>
/// <param name="Boss">Which boss.</param>
/// <param name="Size">0 light to 1 colossal: how deep and long its steps, landings and blows are.</param>
/// <param name="Grit">0 soft to 1 stony: crunch and debris in its steps and smashes.</param>
/// <param name="Armour">0 flesh to 1 plate: metal clank in its steps.</param>
/// <param name="Pitch">Its voice's pitch in Hz.</param>
/// <param name="Vowel">Its voice's vowel.</param>
/// <param name="Growl">0 smooth to 1 torn.</param>
/// <param name="Breath">0 voiced to 1 hissing.</param>
/// <param name="Metal">0 to 1: how much its weapons ring.</param>
/// <param name="SwingHz">Centre of its swings' whoosh.</param>
/// <param name="Eerie">0 brute force to 1 uncanny: its special attack's tone against its noise.</param>
/// <param name="StingRoot">MIDI root of its stings, the key of its stage's music.</param>
/// <param name="StingMinor">Whether its stings are minor chords.</param>
public sealed record BossVoice(
    BossSoundId Boss, float Size, float Grit, float Armour,
    float Pitch, Vowel Vowel, float Growl, float Breath,
    float Metal, float SwingHz, float Eerie, int StingRoot, bool StingMinor);
