using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

// The two walks. Both carry the painter by root motion at a steady rate, and their planted feet
// move back at that same rate, so the feet hold the ground. "walk1" is the quick, leaning stride
// under control; "walk" is the calm stroll of the scripted walks, the brush trailing at the side.
public static partial class PainterRig
{
    /// <summary>The stride under control: at time scale 4 a cycle takes 0.45 s of game time.</summary>
    internal static readonly Gait StrideGait = new()
    {
        Period = 1.8f,
        Speed = WalkRootSpeed,
        Stance = 0.36f,
        Lift = 0.17f,
        HipsBase = -0.15f,
        HipsBob = 0.035f,
        Running = true,
        Samples = 18,
    };

    /// <summary>The stroll: at time scale 1.2 a cycle takes one second of game time.</summary>
    internal static readonly Gait StrollGait = new()
    {
        Period = 1.2f,
        Speed = StrollRootSpeed,
        Stance = 0.62f,
        Lift = 0.07f,
        HipsBase = -0.066f,
        HipsBob = 0.018f,
        Samples = 24,
    };

    private static void DeclareWalks(SkeletonBuilder b)
    {
        var stand = PainterPose.Stand;
        Travel(b, Walk1, StrideGait, phase =>
        {
            var swing = MathF.Cos(MathF.Tau * phase);
            var bounce = MathF.Cos(2f * MathF.Tau * phase);
            // Arms swing against the legs: the near arm is back when the near foot lands.
            return stand with
            {
                Torso = -9f + 1.5f * bounce,
                Head = 5f,
                Hat = 2f * MathF.Sin(2f * MathF.Tau * phase),
                ArmF = 20f - 14f * swing,
                ElbowF = 60f,
                Brush = -25f + 6f * swing,
                ArmB = 20f + 28f * swing,
                ElbowB = 65f + 10f * swing,
                Palette = -5f,
            };
        });
        Travel(b, Walk, StrollGait, phase =>
        {
            var swing = MathF.Cos(MathF.Tau * phase);
            return stand with
            {
                Torso = -2f + 0.8f * MathF.Cos(2f * MathF.Tau * phase),
                Head = 2f,
                ArmF = -5f - 6f * swing,
                ElbowF = 20f,
                Brush = -150f - 4f * swing,
                ArmB = 18f + 16f * swing,
                ElbowB = 62f,
                Palette = -6f,
            };
        });
    }

    /// <summary>A looping walk: the gait's keys, and the root moving forward at the gait's speed, linearly, so the pace never surges.</summary>
    private static void Travel(SkeletonBuilder b, string name, Gait gait, Func<float, PainterPose> upperBody) =>
        b.Animation(name, gait.Period, a => PoseAnimator.Animate(a, gait.Keys(upperBody))
            .Translate(RootBone, k => k.At(0f, 0f, 0f).At(gait.Period, gait.Speed * gait.Period, 0f)));
}
