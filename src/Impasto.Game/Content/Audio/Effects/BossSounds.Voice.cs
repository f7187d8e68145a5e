using Impasto.Engine.Audio;

namespace Impasto.Game.Content.Audio.Effects;

// The boss's throat: roars, its wake, its hurt and its death.
public static partial class BossSounds
{
    /// <summary>A roar with a battle cry's shape; each variant its own pitch curve and length.</summary>
    private static AudioClip Attack3(BossVoice v, string name, int variant)
    {
        var random = Seeded(name);
        var (length, rise, fall) = variant switch
        {
            1 => (0.75f, 1.25f, 0.8f),
            2 => (0.55f, 1.1f, 1f),
            _ => (1f, 1.4f, 0.65f),
        };
        var buffer = new float[SfxSynth.Frames(length + 0.15f)];
        var pitch = v.Pitch * random.Range(0.95f, 1.05f);
        SfxVoice.Add(buffer, random, new VoiceShape(0f, length, pitch, pitch * rise, pitch * fall, v.Vowel, v.Growl, v.Breath, 0.04f, 1f));
        // A second throat a fifth below gives a big creature its chest.
        SfxVoice.Add(buffer, random, new VoiceShape(0.01f, length, pitch * 0.67f, pitch * rise * 0.67f, pitch * fall * 0.6f, Vowel.Oh, v.Growl, v.Breath * 0.5f, 0.05f, 0.5f * v.Size));
        return ClipFinisher.Finish(name, buffer, Loudness.Loud);
    }

    /// <summary>A short pained cry over the thump of the blow.</summary>
    private static AudioClip Hurt(BossVoice v, string name)
    {
        var random = Seeded(name);
        var buffer = new float[SfxSynth.Frames(0.45f)];
        SfxSynth.Burst(buffer, random, 0f, 0.001f, 0.03f, 1200f, 500f, 1.2f, FilterShape.BandPass, 0.7f);
        SfxSynth.Thud(buffer, 0f, 180f, 90f, 0.01f, 0.05f, 0.5f);
        SfxVoice.Add(buffer, random, new VoiceShape(0.015f, 0.3f, v.Pitch * 1.3f, v.Pitch * 1.5f, v.Pitch, v.Vowel, v.Growl * 0.7f, v.Breath, 0.01f, 0.9f));
        return ClipFinisher.Finish(name, buffer, Loudness.Medium);
    }

    /// <summary>The boss rises: a low swell, the ground shifting, a growl that climbs.</summary>
    private static AudioClip Wake(BossVoice v, string name)
    {
        var random = Seeded(name);
        var buffer = new float[SfxSynth.Frames(1.5f)];
        SfxSynth.Rumble(buffer, random, 0f, 1.3f, 110f, 0.5f + 0.4f * v.Size);
        if (v.Grit > 0.3f) SfxSynth.Crackle(buffer, random, 0.05f, 0.9f, 40f * v.Grit, 0.3f, 0.3f);
        SfxVoice.Add(buffer, random, new VoiceShape(0.3f, 1.1f, v.Pitch * 0.7f, v.Pitch * 1.15f, v.Pitch * 1.05f, v.Vowel, v.Growl, v.Breath, 0.35f, 0.8f));
        return ClipFinisher.Finish(name, buffer, Loudness.Loud);
    }

    /// <summary>A long falling cry, then the body hitting the ground and the rumble after.</summary>
    private static AudioClip Die(BossVoice v, string name)
    {
        var random = Seeded(name);
        var buffer = new float[SfxSynth.Frames(3f)];
        SfxVoice.Add(buffer, random, new VoiceShape(0f, 1.7f, v.Pitch * 1.1f, v.Pitch * 1.3f, v.Pitch * 0.45f, v.Vowel, Math.Min(1f, v.Growl + 0.2f), v.Breath, 0.03f, 1f));
        const float Fall = 1.5f;
        SfxSynth.Thud(buffer, Fall, 90f - 40f * v.Size, 28f, 0.05f, 0.45f + 0.3f * v.Size, 1f);
        SfxSynth.Burst(buffer, random, Fall, 0.003f, 0.25f, 2500f, 150f, 0.8f, FilterShape.LowPass, 0.6f);
        SfxSynth.Rumble(buffer, random, Fall, 1.4f, 100f, 0.7f);
        if (v.Armour > 0.3f) SfxSynth.Ring(buffer, Fall + 0.02f, 480f, ClankRatios, 0.35f, 0.3f * v.Armour);
        return ClipFinisher.Finish(name, buffer, Loudness.Loud);
    }
}
