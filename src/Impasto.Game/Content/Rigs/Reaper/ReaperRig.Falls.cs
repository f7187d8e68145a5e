using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Reaper.ReaperColors;
using K = Impasto.Game.Content.Rigs.Reaper.ReaperPoseKey;
using P = Impasto.Game.Content.Rigs.Reaper.ReaperPose;

namespace Impasto.Game.Content.Rigs.Reaper;

// Reeling from a blocked charge, and the death: the robe crumpling to a heap, the eyes going out.
public static partial class ReaperRig
{
    private static void DeclareFalls(SkeletonBuilder b)
    {
        var stand = P.Stand;

        var recoil = stand with { HipsX = -0.22f, Lean = 26f, Head = 22f, ArmF = -40f, ElbowF = 80f, ScytheAim = 140f, ArmB = 10f, ElbowB = 30f, HandB = 30f, Tail = -10f, Robe = 8f };
        var sag = stand with { HipsY = -0.22f, Lean = -16f, Head = -26f, ArmF = -100f, ElbowF = 60f, ScytheAim = 75f, ArmB = -95f, Tail = 4f };
        b.Animation(Stun, 1.4f, a => Eyes(ReaperPoseAnimator.Animate(a,
                new K(0f, recoil with { Lean = 18f, Head = 14f }, Easing.EaseOut), new K(0.1f, recoil), new K(0.4f, sag),
                new K(0.65f, sag with { HipsY = -0.15f, Lean = 6f, Head = 14f }), new K(0.9f, sag with { HipsY = -0.18f, Lean = -10f, Head = -16f }),
                new K(1.15f, stand with { HipsY = -0.06f, Lean = -2f, Head = -4f }), new K(1.4f, stand)),
            k => k.At(0f, C.EyeFlare).At(0.2f, EyeDim).At(1.1f, EyeDim).At(1.4f, C.Eye)));

        // The robe squashes about the waist; the hips sink just as far as keeps its hem on the ground.
        var shock = stand with { HipsX = -0.1f, Lean = 24f, Head = 26f, ArmF = 10f, ElbowF = 60f, ScytheAim = 130f, ArmB = 20f };
        var sink = stand with { HipsY = HemOnGround(0.72f), Lean = -30f, Head = -40f, RobeStretch = 0.72f, ArmF = -100f, ElbowF = 40f, ScytheAim = 175f, ArmB = -120f, ElbowB = 30f, Tail = -10f };
        // The scythe topples back and lies behind the heap, its blade curving up.
        var heap = stand with { HipsY = HemOnGround(0.45f), Lean = -58f, Head = -48f, RobeStretch = 0.45f, ArmF = -120f, ElbowF = 30f, ScytheAim = 243f, ArmB = -130f, Tail = -25f, Robe = -6f };
        b.Animation(Die, 2.2f, a => Eyes(ReaperPoseAnimator.Animate(a,
                new K(0f, stand, Easing.EaseOut), new K(0.25f, shock), new K(0.9f, sink, Easing.EaseIn), new K(1.5f, heap), new K(2.2f, heap)),
            k => k.At(0f, C.Eye).At(0.25f, C.EyeFlare).At(1.2f, C.Eye).At(1.8f, C.Eye.WithAlpha(0f))));
    }

    /// <summary>The hips' drop that keeps the hem of a robe squashed to <paramref name="stretch"/> on the ground.</summary>
    private static float HemOnGround(float stretch) => -RobeLength * (1f - stretch);
}
