/*
 * Maps a drum letter to a ring length and to a recipe of pitched thuds and filtered noise bursts.
 * A caller sizes its slice with Span, then passes it to Hit, which adds the layers and reports the
 * whole slice as used, whatever the letter. The two switches must agree: a sound made longer in
 * Hit also needs room in Span. No state is kept here; the noise layers take the caller's random
 * generator.
 */
using Impasto.Engine.Core;
using Impasto.Game.Content.Audio.Effects;

namespace Impasto.Game.Content.Audio.Music;

/// <summary>The drum kit, built from the same layers as the sound effects.</summary>
public static class DrumVoices
{
    /// <summary>Frames a hit of drum <paramref name="letter"/> may ring.</summary>
    public static int Span(char letter) => SfxSynth.Frames(letter switch
    {
        'c' => 2f,
        'b' => 1f,
        'k' or 't' or 'm' => 0.5f,
        's' or 'p' or 'o' => 0.35f,
        _ => 0.1f,
    });

    /// <summary>Adds one hit into <paramref name="output"/>; returns the frames it used.</summary>
    public static int Hit(char letter, Span<float> output, float velocity, GameRandom random)
    {
        var v = velocity;
        switch (letter)
        {
            case 'k':
                SfxSynth.Thud(output, 0f, 160f, 48f, 0.03f, 0.28f, v);
                SfxSynth.Burst(output, random, 0f, 0.0005f, 0.004f, 4000f, 1500f, 0.7f, FilterShape.LowPass, v * 0.4f);
                break;
            case 's':
                SfxSynth.Thud(output, 0f, 200f, 175f, 0.05f, 0.08f, v * 0.5f);
                SfxSynth.Burst(output, random, 0f, 0.001f, 0.1f, 1800f, 1600f, 0.7f, FilterShape.HighPass, v * 0.8f);
                break;
            // This letter has no entry of its own in Span and gets the 0.1 s default, as does 'r'.
            case 'h':
                SfxSynth.Burst(output, random, 0f, 0.0005f, 0.025f, 8000f, 8000f, 0.8f, FilterShape.HighPass, v * 0.5f);
                break;
            // Close to 'h' but with 0.18 in place of 0.025, which is why Span gives it 0.35 s.
            case 'o':
                SfxSynth.Burst(output, random, 0f, 0.0005f, 0.18f, 7500f, 7000f, 0.8f, FilterShape.HighPass, v * 0.45f);
                break;
            case 'c':
                Effects.SfxMusic.Cymbal(output, random, 0f, 1.5f, v * 0.5f);
                break;
            case 't':
                SfxSynth.Thud(output, 0f, 130f, 85f, 0.06f, 0.3f, v);
                break;
            case 'm':
                SfxSynth.Thud(output, 0f, 180f, 120f, 0.05f, 0.25f, v);
                break;
            case 'p':
                // Three short bursts 8 ms apart, at 0, 8 and 16 ms, are heard as a flutter before
                // the longer burst at 20 ms.
                for (var i = 0; i < 3; i++) SfxSynth.Burst(output, random, i * 0.008f, 0.0005f, 0.008f, 1300f, 1200f, 1.5f, FilterShape.BandPass, v * 0.7f);
                SfxSynth.Burst(output, random, 0.02f, 0.001f, 0.09f, 1300f, 1100f, 1.2f, FilterShape.BandPass, v * 0.6f);
                break;
            case 'b':
                SfxSynth.Thud(output, 0f, 95f, 45f, 0.06f, 0.7f, v);
                SfxSynth.Burst(output, random, 0f, 0.001f, 0.08f, 600f, 200f, 0.8f, FilterShape.LowPass, v * 0.5f);
                break;
            case 'r':
                SfxSynth.Burst(output, random, 0f, 0.0005f, 0.012f, 1800f, 1700f, 3f, FilterShape.BandPass, v * 0.6f);
                SfxSynth.Thud(output, 0f, 900f, 800f, 0.01f, 0.02f, v * 0.3f);
                break;
            // Any other letter still sounds, as a quiet high-passed tick, instead of throwing.
            default:
                SfxSynth.Burst(output, random, 0f, 0.01f, 0.03f, 6000f, 6000f, 0.8f, FilterShape.HighPass, v * 0.3f);
                break;
        }
        return output.Length;
    }
}
