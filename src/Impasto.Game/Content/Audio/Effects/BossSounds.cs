using Impasto.Engine.Audio;
using Impasto.Engine.Core;

namespace Impasto.Game.Content.Audio.Effects;

/// <summary>Recipes of a boss's sounds, read from its <see cref="BossVoice"/>.</summary>
/// <remarks>Each clip's random stream is seeded from the boss's and the clip's names, so every run makes the same sounds.</remarks>
public static partial class BossSounds
{
    /// <summary>Variants of each footstep kind and of attack 3.</summary>
    public const int Variants = 3;

    private static readonly float[] ClankRatios = [1f, 2.32f, 4.25f, 6.63f];
    private static readonly float[] BladeRatios = [1f, 2.76f, 5.4f, 8.93f];

    /// <summary>Makes every clip of <paramref name="boss"/>.</summary>
    /// <remarks>The clips are made side by side on worker threads: each has its own seeded stream, so the samples are the same
    /// whatever the order, and a set takes a few milliseconds instead of the 50 one after another would.</remarks>
    public static BossClips Make(BossSoundId boss)
    {
        var v = BossVoices.Of(boss);
        var steps = Task.Run(() => Many(i => Step(v, $"{boss} FootStep {i}", slow: false)));
        var slowSteps = Task.Run(() => Many(i => Step(v, $"{boss} FootStepSlow {i}", slow: true)));
        var attack1 = Task.Run(() => Attack1(v, $"{boss} Attack1"));
        var attack2 = Task.Run(() => Attack2(v, $"{boss} Attack2"));
        var attack3 = Task.Run(() => Many(i => Attack3(v, $"{boss} Attack3 {i}", i)));
        var attack4 = Task.Run(() => Attack4(v, $"{boss} Attack4"));
        var die = Task.Run(() => Die(v, $"{boss} Die"));
        var wake = Task.Run(() => Wake(v, $"{boss} Wake"));
        var land = Task.Run(() => Land(v, $"{boss} Land"));
        var intro = Task.Run(() => Intro(v, $"{boss} Intro"));
        var phase2 = Task.Run(() => Phase2(v, $"{boss} Phase2"));
        var hurt = Task.Run(() => Hurt(v, $"{boss} Hurt"));
        var explode = Explode(v, $"{boss} Explode");
        return new BossClips(
            boss, steps.Result, slowSteps.Result, attack1.Result, attack2.Result, attack3.Result, attack4.Result,
            die.Result, wake.Result, land.Result, intro.Result, phase2.Result, hurt.Result, explode);
    }

    private static List<AudioClip> Many(Func<int, AudioClip> make)
    {
        var list = new List<AudioClip>(Variants);
        for (var i = 1; i <= Variants; i++) list.Add(make(i));
        return list;
    }

    private static GameRandom Seeded(string name) => new(RecipeSeed.Of(name));

    /// <summary>One step, followed by the quiet until the next (the clip's length is the boss's cadence).</summary>
    private static AudioClip Step(BossVoice v, string name, bool slow)
    {
        var random = Seeded(name);
        var weight = slow ? 1.5f : 1f;
        var length = (0.32f + 0.25f * v.Size) * (slow ? 1.8f : 1f) * random.Range(0.95f, 1.05f);
        var buffer = new float[SfxSynth.Frames(length)];
        var pitch = (150f - 100f * v.Size) * random.Range(0.92f, 1.08f);
        SfxSynth.Thud(buffer, 0f, pitch * 1.8f, pitch * 0.55f, 0.02f, (0.07f + 0.2f * v.Size) * weight, 1f);
        SfxSynth.Burst(buffer, random, 0f, 0.002f, 0.04f * weight, 3200f - 2200f * v.Size, 300f, 0.8f, FilterShape.LowPass, 0.5f);
        if (v.Grit > 0.1f) SfxSynth.Crackle(buffer, random, 0.003f, 0.05f + 0.08f * v.Grit, 250f * v.Grit, 0.4f, 0.35f * v.Grit);
        if (v.Armour > 0.1f) SfxSynth.Ring(buffer, random.Range(0.005f, 0.02f), random.Range(520f, 700f), ClankRatios, 0.12f, 0.35f * v.Armour);
        if (v.Size > 0.7f) SfxSynth.Rumble(buffer, random, 0f, length * 0.6f, 90f, 0.5f * v.Size * weight);
        return ClipFinisher.Finish(name, buffer, Loudness.Medium);
    }

    /// <summary>A sweeping blow: a heavy whoosh, ringing where the weapon is metal.</summary>
    private static AudioClip Attack1(BossVoice v, string name)
    {
        var random = Seeded(name);
        var duration = 0.35f + 0.3f * v.Size;
        var buffer = new float[SfxSynth.Frames(duration + 0.35f)];
        SfxSynth.Whoosh(buffer, random, 0f, duration, v.SwingHz * 0.4f, v.SwingHz * 2f, v.SwingHz * 0.5f, 1.4f, 1f);
        SfxSynth.Whoosh(buffer, random, 0.02f, duration, 120f, 140f + 300f * (1f - v.Size), 90f, 0.8f, 0.4f + 0.4f * v.Size);
        if (v.Metal > 0.3f) SfxSynth.Tone(buffer, duration * 0.25f, duration * 0.7f, v.SwingHz * 1.9f, v.SwingHz * 1.4f, 0f, 0f, 0.005f, 0.06f * v.Metal);
        return ClipFinisher.Finish(name, buffer, Loudness.Loud);
    }

    /// <summary>A smash into the ground: boom, burst and debris, and a clang from a metal weapon.</summary>
    private static AudioClip Attack2(BossVoice v, string name)
    {
        var random = Seeded(name);
        var buffer = new float[SfxSynth.Frames(1f + 0.4f * v.Size)];
        SfxSynth.Whoosh(buffer, random, 0f, 0.18f, v.SwingHz * 0.5f, v.SwingHz * 1.5f, v.SwingHz, 1.2f, 0.5f);
        const float Hit = 0.16f;
        SfxSynth.Thud(buffer, Hit, 130f - 50f * v.Size, 32f, 0.04f, 0.25f + 0.3f * v.Size, 1f);
        SfxSynth.Burst(buffer, random, Hit, 0.002f, 0.2f, 6000f, 250f, 0.8f, FilterShape.LowPass, 0.8f);
        SfxSynth.Crackle(buffer, random, Hit + 0.01f, 0.25f + 0.4f * v.Grit, 60f + 200f * v.Grit, 0.5f, 0.4f);
        if (v.Metal > 0.4f) SfxSynth.Ring(buffer, Hit, 420f, BladeRatios, 0.5f, 0.3f * v.Metal);
        SfxSynth.Rumble(buffer, random, Hit, 0.6f + 0.4f * v.Size, 120f, 0.6f * v.Size);
        return ClipFinisher.Finish(name, buffer, Loudness.Loud);
    }

    /// <summary>Something uncanny: a bending tone where the boss is eerie, a blast of air where it is brute.</summary>
    private static AudioClip Attack4(BossVoice v, string name)
    {
        var random = Seeded(name);
        var buffer = new float[SfxSynth.Frames(1.3f)];
        var root = v.Pitch * 4f;
        SfxSynth.Tone(buffer, 0f, 1.1f, root, root * 2.2f, 1.5f, 1.8f * v.Eerie, 0.03f, 0.5f * v.Eerie);
        SfxSynth.Tone(buffer, 0.05f, 1.05f, root * 1.5f, root * 3f, 2.01f, 1.2f * v.Eerie, 0.05f, 0.3f * v.Eerie);
        SfxSynth.Burst(buffer, random, 0f, 0.25f, 0.35f, 300f, 4000f, 1.2f, FilterShape.BandPass, 0.9f * (1f - v.Eerie) + 0.2f);
        SfxSynth.Whoosh(buffer, random, 0.1f, 0.9f, 200f, 2500f, 600f, 1f, 0.6f);
        return ClipFinisher.Finish(name, buffer, Loudness.Loud);
    }
}
