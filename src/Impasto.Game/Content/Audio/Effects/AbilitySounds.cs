using Impasto.Engine.Audio;
using Impasto.Engine.Core;

namespace Impasto.Game.Content.Audio.Effects;

/// <summary>Recipes of the painter's crow, statue and blast.</summary>
public static class AbilitySounds
{
    private static readonly float[] StoneRatios = [1f, 2.32f, 4.25f, 6.63f];

    /// <summary>Makes the four clips.</summary>
    public static AbilityClips Make() => new(CrowFly(), CrowHit(), VenusHit(), Scream());

    // Two wing beats a loop; the loop is as long as the crow's flap so the two keep together.
    private static AudioClip CrowFly()
    {
        const string Name = "Ability CrowFly";
        var random = new GameRandom(RecipeSeed.Of(Name));
        var buffer = new float[SfxSynth.Frames(0.5f)];
        SfxSynth.Whoosh(buffer, random, 0f, 0.18f, 300f, 900f, 250f, 1.2f, 0.6f);
        SfxSynth.Whoosh(buffer, random, 0.25f, 0.18f, 320f, 950f, 260f, 1.2f, 0.55f);
        SfxVoice.Add(buffer, random, new VoiceShape(0.06f, 0.16f, 620f, 700f, 520f, Vowel.Ah, 0.05f, 0.06f, 0.02f, 0.25f));
        return ClipFinisher.Finish(Name, buffer, Loudness.Soft);
    }

    // A caw cut short by a wet slap of paint.
    private static AudioClip CrowHit()
    {
        const string Name = "Ability CrowHit";
        var random = new GameRandom(RecipeSeed.Of(Name));
        var buffer = new float[SfxSynth.Frames(0.7f)];
        SfxVoice.Add(buffer, random, new VoiceShape(0f, 0.22f, 780f, 900f, 560f, Vowel.Ah, 0.04f, 0.1f, 0.03f, 0.7f));
        SfxSynth.Thud(buffer, 0.05f, 180f, 70f, 0.02f, 0.08f, 0.6f);
        SfxSynth.Burst(buffer, random, 0.05f, 0.002f, 0.12f, 2400f, 700f, 0.9f, FilterShape.BandPass, 0.5f);
        SfxSynth.Crackle(buffer, random, 0.06f, 0.2f, 90f, 0.4f, 0.2f);
        return ClipFinisher.Finish(Name, buffer, Loudness.Medium);
    }

    // Marble meeting the ground: a heavy knock, a ringing crack and the shards after.
    private static AudioClip VenusHit()
    {
        const string Name = "Ability VenusHit";
        var random = new GameRandom(RecipeSeed.Of(Name));
        var buffer = new float[SfxSynth.Frames(1.2f)];
        SfxSynth.Thud(buffer, 0f, 95f, 38f, 0.04f, 0.25f, 1f);
        SfxSynth.Ring(buffer, 0.002f, 410f, StoneRatios, 0.25f, 0.35f);
        SfxSynth.Burst(buffer, random, 0f, 0.001f, 0.08f, 6000f, 1500f, 0.8f, FilterShape.HighPass, 0.5f);
        SfxSynth.Crackle(buffer, random, 0.05f, 0.7f, 60f, 0.8f, 0.35f);
        SfxSynth.Rumble(buffer, random, 0f, 0.6f, 160f, 0.3f);
        return ClipFinisher.Finish(Name, buffer, Loudness.Loud);
    }

    // A shriek over a pressure wave.
    private static AudioClip Scream()
    {
        const string Name = "Ability Scream";
        var random = new GameRandom(RecipeSeed.Of(Name));
        var buffer = new float[SfxSynth.Frames(1.4f)];
        SfxVoice.Add(buffer, random, new VoiceShape(0f, 0.9f, 520f, 880f, 400f, Vowel.Ah, 0.12f, 0.5f, 0.05f, 0.8f));
        SfxSynth.Whoosh(buffer, random, 0f, 0.7f, 120f, 2600f, 200f, 0.8f, 0.7f);
        SfxSynth.Rumble(buffer, random, 0f, 0.9f, 110f, 0.5f);
        return ClipFinisher.Finish(Name, buffer, Loudness.Loud);
    }
}
