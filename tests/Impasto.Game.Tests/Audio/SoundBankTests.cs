/*
 * Measures the generated effect clips and checks how SoundBank shares them. xUnit builds one
 * RenderedAudio for the class and hands it to each test, so the clips are rendered once and must
 * not be changed by a test. The signal tests read raw samples and judge peak, loudness, length and
 * the share of low frequencies; the bank tests compare references to show that a boss's clips are
 * made once per bank.
 */
using Impasto.Engine.Core;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Synthesis;

namespace Impasto.Game.Tests.Audio;

public class SoundBankTests(RenderedAudio rendered) : IClassFixture<RenderedAudio>
{
    private const int Rate = SfxSynth.Rate;

    [Fact]
    public void Every_clip_stays_below_full_scale_and_starts_and_ends_on_silence()
    {
        Assert.All(rendered.Effects(), e =>
        {
            var s = RenderedAudio.Samples(e.Clip);
            // At least a tenth of a second, which also rules out an empty clip before its first
            // and last samples are read.
            Assert.True(s.Length > Rate / 10, e.Clip.Name);
            Assert.DoesNotContain(s, float.IsNaN);
            Assert.True(Pcm.Peak(s) <= ClipFinisher.MaxPeak + 1e-6f, e.Clip.Name);
            // A clip that begins or ends away from zero would click. The first sample must be
            // exactly 0, while the end may stay within 0.001 of it.
            Assert.Equal(0f, s[0]);
            Assert.True(MathF.Abs(s[^1]) < 1e-3f, e.Clip.Name);
        });
    }

    [Fact]
    public void Clips_of_a_kind_are_equally_loud_unless_their_peaks_hold_them_back()
    {
        Assert.All(rendered.Effects(), e =>
        {
            var s = RenderedAudio.Samples(e.Clip);
            var db = 20 * MathF.Log10(Pcm.GatedRms(s, Rate));
            var target = ClipFinisher.TargetDecibels(e.Loudness);
            var peakLimited = Pcm.Peak(s) >= ClipFinisher.MaxPeak - 1e-3f;
            // A clip must lie within 0.5 dB of its target, or be quieter only because its peak
            // already touches the ceiling. For a target of -20 dB, -20.3 passes; -23 passes only
            // when the peak is within 0.001 of MaxPeak; -19 fails either way.
            Assert.True(MathF.Abs(db - target) < 0.5f || (peakLimited && db < target), $"{e.Clip.Name}: {db:F1} dB for {target} dB");
        });
    }

    [Fact]
    public void The_same_recipe_makes_the_same_samples_and_each_boss_sounds_its_own()
    {
        // A second rendering outside the fixture: equal samples show that the recipe takes no
        // randomness from the clock, thread order or earlier renders.
        var again = BossSounds.Make(BossSoundId.Reaper);
        var first = rendered.Bosses[BossSoundId.Reaper];
        Assert.Equal(RenderedAudio.Samples(first.Attack3[0]), RenderedAudio.Samples(again.Attack3[0]));
        Assert.Equal(RenderedAudio.Samples(first.Explode), RenderedAudio.Samples(again.Explode));

        var roars = rendered.Bosses.Values.Select(b => RenderedAudio.Samples(b.Attack3[0])).ToList();
        for (var i = 0; i < roars.Count; i++)
        {
            // Compares each pair of bosses once, sample by sample.
            for (var j = i + 1; j < roars.Count; j++) Assert.NotEqual(roars[i], roars[j]);
        }
    }

    [Fact]
    public void Variants_differ_and_a_step_clip_lasts_as_long_as_its_walking_pace()
    {
        var p = rendered.Player;
        // The sum over samples 100 to 1999 serves as a cheap fingerprint; two identical variants
        // would give equal sums and lower the distinct count. A clip shorter than 2000 samples
        // would throw here.
        Assert.Equal(p.FootSteps.Count, p.FootSteps.Select(c => RenderedAudio.Samples(c)[100..2000].Sum()).Distinct().Count());
        Assert.All(p.FootSteps, c => Assert.InRange(c.Length, 0.27, 0.34));
        Assert.All(p.FootStepsSlow, c => Assert.InRange(c.Length, 0.41, 0.49));
        Assert.All(p.FootStepsExtraSlow, c => Assert.InRange(c.Length, 0.65, 0.75));
        // Even the shortest slow step of a boss must outlast its longest normal step.
        Assert.All(rendered.Bosses.Values, b => Assert.True(b.FootStepsSlow.Min(c => c.Length) > b.FootSteps.Max(c => c.Length)));
    }

    [Theory]
    [InlineData("Player Landing", 0.6, 1.0)]
    [InlineData("Player FootStep 1", 0.5, 1.0)]
    [InlineData("Player Attack", 0.0, 0.35)]
    [InlineData("Player Block", 0.0, 0.35)]
    [InlineData("Thresher Land", 0.6, 1.0)]
    public void Thuds_are_low_and_swishes_and_blocks_are_high(string name, double lowest, double highest)
    {
        // Single fails when a name is missing or used twice, so clip names must stay unique across
        // the player and all bosses.
        var clip = rendered.Effects().Single(e => e.Clip.Name == name).Clip;
        var s = RenderedAudio.Samples(clip);
        // Splits off what lies below roughly 600 Hz and compares its energy with the whole. A
        // ratio of 0.7 passes for a landing, which needs at least 0.6, and fails for a block,
        // which allows at most 0.35. The filter keeps state, so samples must go through it in
        // order.
        var low = new OnePole(600f, Rate);
        double lowEnergy = 0, all = 0;
        foreach (var x in s)
        {
            var l = low.Low(x);
            lowEnergy += l * l;
            all += x * x;
        }
        Assert.InRange(lowEnergy / all, lowest, highest);
    }

    [Fact]
    public void A_bank_shared_by_several_worlds_makes_each_boss_once_even_when_asked_from_many_threads()
    {
        var bank = new SoundBank();
        bank.Prefetch(BossSoundId.Poverty);
        var sets = new BossClips[8];
        // Eight requests race each other and the prefetch. All must receive the same object, so a
        // late caller has to wait for the running job instead of starting its own.
        Parallel.For(0, sets.Length, i => sets[i] = bank.Boss(BossSoundId.Poverty));

        Assert.All(sets, s => Assert.Same(sets[0], s));
        var world = new GameWorld(new SceneCatalog(), 1, new DateTime(2026, 1, 1));
        world.AddService(bank);
        Assert.Same(bank, SoundBank.Of(world));
    }

    [Fact]
    public void Worlds_that_bring_no_bank_share_one_so_a_second_world_makes_no_sound_again()
    {
        var catalog = new SceneCatalog();
        var first = new GameWorld(catalog, 1, new DateTime(2026, 1, 1));
        var second = new GameWorld(catalog, 2, new DateTime(2026, 1, 1));

        // Neither world registered a SoundBank, so Of falls back to a common one.
        Assert.Same(SoundBank.Of(first), SoundBank.Of(second));
        Assert.Same(SoundBank.Of(first).Boss(BossSoundId.Madness), SoundBank.Of(second).Boss(BossSoundId.Madness));
        Assert.Same(SoundBank.Of(first).Player, SoundBank.Of(second).Player);
    }
}
