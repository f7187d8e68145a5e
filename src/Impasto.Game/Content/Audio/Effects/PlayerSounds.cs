using Impasto.Engine.Audio;
using Impasto.Engine.Core;

namespace Impasto.Game.Content.Audio.Effects;

/// <summary>Recipes of the painter's sounds.</summary>
/// <remarks>
/// A footstep clip's length is its step's cadence: steps are asked for every frame while
/// walking and sound only when the last one has finished, so a clip is the sound of one
/// step followed by the quiet until the next (normal about 0.3 s, slow 0.45 s, extra slow 0.7 s).
/// </remarks>
public static class PlayerSounds
{
    /// <summary>Variants of each kind of footstep, so that walking never repeats one sound.</summary>
    public const int FootStepVariants = 4;

    /// <summary>Variants of the extra-slow footsteps.</summary>
    public const int ExtraSlowVariants = 3;

    private static readonly float[] BladeRatios = [1f, 2.76f, 5.4f, 8.93f, 13.34f];

    /// <summary>Makes every clip of the painter, side by side on worker threads (each clip has its own seeded stream).</summary>
    public static PlayerClips Make()
    {
        var steps = Task.Run(() => Steps("Player FootStep", FootStepVariants, StepKind.Normal));
        var slowSteps = Task.Run(() => Steps("Player FootStepSlow", FootStepVariants, StepKind.Slow));
        var extraSlowSteps = Task.Run(() => Steps("Player FootStepExtraSlow", ExtraSlowVariants, StepKind.ExtraSlow));
        var attack = Task.Run(() => Swing("Player Attack", jump: false));
        var attack2 = Task.Run(() => Swing("Player Attack2", jump: true));
        var block = Task.Run(Block);
        var landing = Task.Run(Landing);
        var die = Die();
        return new PlayerClips(steps.Result, slowSteps.Result, extraSlowSteps.Result, attack.Result, attack2.Result, block.Result, landing.Result, die);
    }

    private enum StepKind
    {
        Normal,
        Slow,
        ExtraSlow,
    }

    private static List<AudioClip> Steps(string name, int variants, StepKind kind)
    {
        var clips = new List<AudioClip>(variants);
        for (var v = 0; v < variants; v++) clips.Add(Step($"{name} {v + 1}", kind));
        return clips;
    }

    private static AudioClip Step(string name, StepKind kind)
    {
        var random = new GameRandom(RecipeSeed.Of(name));
        var (length, weight) = kind switch
        {
            StepKind.Normal => (random.Range(0.28f, 0.33f), 0.8f),
            StepKind.Slow => (random.Range(0.42f, 0.48f), 1f),
            _ => (random.Range(0.66f, 0.74f), 1.2f),
        };
        var buffer = new float[SfxSynth.Frames(length)];
        var pitch = random.Range(105f, 135f);
        // Heel, then toe a moment later: two contacts make a step sound like a foot, not a knock.
        SfxSynth.Thud(buffer, 0f, pitch, pitch * 0.5f, 0.015f, 0.05f * weight, 0.6f);
        SfxSynth.Burst(buffer, random, 0f, 0.002f, 0.025f * weight, 2800f, 600f, 0.8f, FilterShape.LowPass, 0.5f);
        var toe = random.Range(0.028f, 0.045f);
        SfxSynth.Burst(buffer, random, toe, 0.002f, 0.018f, 3500f, 1200f, 1f, FilterShape.BandPass, 0.25f);
        SfxSynth.Burst(buffer, random, 0f, 0.001f, 0.012f, 6000f, 4000f, 0.7f, FilterShape.HighPass, 0.08f);
        if (kind == StepKind.ExtraSlow)
        {
            // A dragged foot: the scuff of a tired walk.
            SfxSynth.Burst(buffer, random, toe, 0.04f, 0.08f, 1800f, 900f, 0.9f, FilterShape.BandPass, 0.12f);
        }
        return ClipFinisher.Finish(name, buffer, Loudness.Soft);
    }

    private static AudioClip Swing(string name, bool jump)
    {
        var random = new GameRandom(RecipeSeed.Of(name));
        var length = jump ? 0.42f : 0.3f;
        var buffer = new float[SfxSynth.Frames(length)];
        if (jump)
        {
            // The jump attack cuts down through the air: higher at the start, deeper at the end.
            SfxSynth.Whoosh(buffer, random, 0f, 0.36f, 1700f, 3600f, 450f, 1.3f, 1f);
            SfxSynth.Whoosh(buffer, random, 0.03f, 0.3f, 250f, 600f, 180f, 0.9f, 0.5f);
            SfxSynth.Tone(buffer, 0.04f, 0.22f, 2900f, 1900f, 0f, 0f, 0.004f, 0.04f);
        }
        else
        {
            SfxSynth.Whoosh(buffer, random, 0f, 0.24f, 700f, 3200f, 1000f, 1.8f, 1f);
            SfxSynth.Tone(buffer, 0.03f, 0.16f, 2300f, 2000f, 0f, 0f, 0.004f, 0.035f);
        }
        return ClipFinisher.Finish(name, buffer, Loudness.Medium);
    }

    private static AudioClip Block()
    {
        const string Name = "Player Block";
        var random = new GameRandom(RecipeSeed.Of(Name));
        var buffer = new float[SfxSynth.Frames(0.6f)];
        SfxSynth.Burst(buffer, random, 0f, 0.0005f, 0.004f, 8000f, 5000f, 0.7f, FilterShape.HighPass, 0.9f);
        SfxSynth.Ring(buffer, 0f, 640f, BladeRatios, 0.45f, 0.5f);
        SfxSynth.Ring(buffer, 0.001f, 1130f, BladeRatios.AsSpan(0, 3), 0.25f, 0.25f);
        SfxSynth.Thud(buffer, 0f, 220f, 120f, 0.01f, 0.05f, 0.3f);
        return ClipFinisher.Finish(Name, buffer, Loudness.Medium);
    }

    private static AudioClip Landing()
    {
        const string Name = "Player Landing";
        var random = new GameRandom(RecipeSeed.Of(Name));
        var buffer = new float[SfxSynth.Frames(0.3f)];
        SfxSynth.Thud(buffer, 0f, 115f, 45f, 0.02f, 0.1f, 0.9f);
        SfxSynth.Burst(buffer, random, 0f, 0.002f, 0.05f, 1500f, 250f, 0.8f, FilterShape.LowPass, 0.6f);
        SfxSynth.Crackle(buffer, random, 0.005f, 0.06f, 120f, 0.3f, 0.15f);
        return ClipFinisher.Finish(Name, buffer, Loudness.Medium);
    }

    private static AudioClip Die()
    {
        const string Name = "Player Die";
        var random = new GameRandom(RecipeSeed.Of(Name));
        var buffer = new float[SfxSynth.Frames(1.6f)];
        SfxVoice.Add(buffer, random, new VoiceShape(0f, 0.75f, 230f, 250f, 140f, Vowel.Oh, 0.25f, 0.45f, 0.02f, 0.8f));
        // Knees, then the body: two falls on the ground.
        SfxSynth.Thud(buffer, 0.45f, 95f, 45f, 0.03f, 0.12f, 0.6f);
        SfxSynth.Thud(buffer, 0.68f, 80f, 38f, 0.04f, 0.2f, 0.9f);
        SfxSynth.Burst(buffer, random, 0.68f, 0.003f, 0.12f, 1200f, 200f, 0.8f, FilterShape.LowPass, 0.5f);
        SfxSynth.Tone(buffer, 0.7f, 0.9f, 330f, 220f, 2f, 0.3f, 0.003f, 0.12f);
        return ClipFinisher.Finish(Name, buffer, Loudness.Loud);
    }
}
