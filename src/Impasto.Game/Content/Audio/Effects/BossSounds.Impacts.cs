using Impasto.Engine.Audio;

namespace Impasto.Game.Content.Audio.Effects;

// The big moments: a landing, an explosion, and the stings that open the fight and its second phase.
public static partial class BossSounds
{
    /// <summary>The boss lands from a jump or a fall.</summary>
    private static AudioClip Land(BossVoice v, string name)
    {
        var random = Seeded(name);
        var buffer = new float[SfxSynth.Frames(1.2f)];
        SfxSynth.Thud(buffer, 0f, 100f - 40f * v.Size, 26f, 0.04f, 0.3f + 0.35f * v.Size, 1f);
        SfxSynth.Burst(buffer, random, 0f, 0.002f, 0.15f, 4000f, 200f, 0.8f, FilterShape.LowPass, 0.7f);
        SfxSynth.Crackle(buffer, random, 0.01f, 0.3f + 0.3f * v.Grit, 80f + 150f * v.Grit, 0.4f, 0.35f);
        SfxSynth.Rumble(buffer, random, 0f, 1f, 90f, 0.7f);
        if (v.Armour > 0.3f) SfxSynth.Ring(buffer, 0.005f, 560f, ClankRatios, 0.2f, 0.35f * v.Armour);
        return ClipFinisher.Finish(name, buffer, Loudness.Loud);
    }

    /// <summary>An explosion: a crack, a falling roar of air, a deep boom and debris.</summary>
    private static AudioClip Explode(BossVoice v, string name)
    {
        var random = Seeded(name);
        var buffer = new float[SfxSynth.Frames(2.2f)];
        SfxSynth.Burst(buffer, random, 0f, 0.001f, 0.02f, 9000f, 4000f, 0.7f, FilterShape.HighPass, 0.6f);
        SfxSynth.Burst(buffer, random, 0f, 0.004f, 0.7f, 7000f, 180f, 0.7f, FilterShape.LowPass, 1f);
        SfxSynth.Thud(buffer, 0f, 75f, 24f, 0.06f, 0.7f, 1f);
        SfxSynth.Crackle(buffer, random, 0.05f, 1.2f, 90f, 0.6f, 0.35f);
        SfxSynth.Rumble(buffer, random, 0.02f, 1.9f, 80f, 0.8f + 0.2f * v.Size);
        return ClipFinisher.Finish(name, buffer, Loudness.Loud);
    }

    /// <summary>The entrance sting: a chord hit in the stage's key over a big drum and a cymbal.</summary>
    private static AudioClip Intro(BossVoice v, string name)
    {
        var random = Seeded(name);
        var buffer = new float[SfxSynth.Frames(2.6f)];
        var root = v.StingRoot;
        var third = v.StingMinor ? 3 : 4;
        ReadOnlySpan<int> chord = [root - 12, root, root + third, root + 7, root + 12];
        SfxMusic.Stab(buffer, 0f, chord, 2.4f, 0.8f, 1f);
        SfxSynth.Thud(buffer, 0f, 110f, 45f, 0.05f, 0.6f, 0.9f);
        SfxMusic.Cymbal(buffer, random, 0f, 1.6f, 0.25f);
        return ClipFinisher.Finish(name, buffer, Loudness.Loud);
    }

    /// <summary>The second-phase sting: a riser into a hit, a clash of a semitone over the root.</summary>
    private static AudioClip Phase2(BossVoice v, string name)
    {
        var random = Seeded(name);
        var buffer = new float[SfxSynth.Frames(3f)];
        const float Hit = 0.9f;
        SfxMusic.Riser(buffer, random, 0f, Hit, 300f, 6000f, 0.9f);
        SfxSynth.Tone(buffer, 0f, Hit, 110f, 440f, 0f, 0f, 0f, 0.3f);
        var root = v.StingRoot;
        ReadOnlySpan<int> cluster = [root - 12, root, root + 1, root + 7, root + 13];
        SfxMusic.Stab(buffer, Hit, cluster, 2f, 1f, 1f);
        SfxSynth.Thud(buffer, Hit, 100f, 38f, 0.05f, 0.7f, 1f);
        SfxMusic.Cymbal(buffer, random, Hit, 1.8f, 0.3f);
        return ClipFinisher.Finish(name, buffer, Loudness.Loud);
    }
}
