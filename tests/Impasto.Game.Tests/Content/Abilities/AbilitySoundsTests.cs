/*
 * Renders the ability clips once and measures their samples against the limits and loudness
 * targets that ClipFinisher sets. Kinds pairs a clip with its expected loudness and feeds both the
 * test names and the lookup, so a clip added there is measured too.
 */
using Impasto.Engine.Audio;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Synthesis;
using Impasto.Game.Tests.Audio;

namespace Impasto.Game.Tests.Content.Abilities;

/// <summary>The crow's, the statue's and the blast's sounds sit in the mix like the bank's others and are made alike every time.</summary>
public class AbilitySoundsTests
{
    private static readonly AbilityClips Clips = AbilitySounds.Make();

    /// <summary>
    /// Reads Clips through Kinds, so the rows carry only names and the test finds the clip again by
    /// its name.
    /// </summary>
    public static TheoryData<string> Names => new(Kinds().Select(k => k.Clip.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void A_clip_is_at_its_kind_of_loudness_below_full_scale_and_starts_on_silence(string name)
    {
        var (clip, loudness) = Kinds().Single(k => k.Clip.Name == name);
        var s = RenderedAudio.Samples(clip);

        Assert.DoesNotContain(s, float.IsNaN);
        Assert.Equal(0f, s[0]);
        // The end must fade to nearly nothing, because a clip that stops on a loud sample clicks.
        Assert.True(MathF.Abs(s[^1]) < 1e-3f);
        Assert.True(Pcm.Peak(s) <= ClipFinisher.MaxPeak + 1e-6f);
        var db = 20 * MathF.Log10(Pcm.GatedRms(s, SfxSynth.Rate));
        var target = ClipFinisher.TargetDecibels(loudness);
        // A clip may miss its target by half a decibel. It may also be quieter than that, but only
        // when its peak is already at the ceiling and more gain would go past it.
        Assert.True(MathF.Abs(db - target) < 0.5f || (Pcm.Peak(s) >= ClipFinisher.MaxPeak - 1e-3f && db < target), $"{db:F1} dB for {target} dB");
    }

    [Fact]
    public void The_recipes_make_the_same_samples_again_and_four_different_sounds()
    {
        var again = AbilitySounds.Make();
        // Compares sample by sample with a second rendering, so any unseeded randomness in the
        // scream would show.
        Assert.Equal(RenderedAudio.Samples(Clips.Scream), RenderedAudio.Samples(again.Scream));
        Assert.Equal(4, Kinds().Select(k => k.Clip.Name).Distinct().Count());
    }

    private static IEnumerable<(AudioClip Clip, Loudness Loudness)> Kinds() =>
        [(Clips.CrowFly, Loudness.Soft), (Clips.CrowHit, Loudness.Medium), (Clips.VenusHit, Loudness.Loud), (Clips.Scream, Loudness.Loud)];
}
