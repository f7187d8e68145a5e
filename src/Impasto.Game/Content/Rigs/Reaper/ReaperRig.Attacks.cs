using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Reaper.ReaperColors;
using K = Impasto.Game.Content.Rigs.Reaper.ReaperPoseKey;
using P = Impasto.Game.Content.Rigs.Reaper.ReaperPose;

namespace Impasto.Game.Content.Rigs.Reaper;

// The blows. Each opens with a wind-up the painter can read (the scythe drawn back, a crouch, the
// off hand rising with fire), its eyes flaring and the blade glinting, and only then the hit frame.
public static partial class ReaperRig
{
    private static void DeclareAttacks(SkeletonBuilder b)
    {
        var stand = P.Stand;

        var windUp = stand with { HipsY = -0.08f, Lean = 14f, Head = 8f, ArmF = 35f, ElbowF = 60f, ScytheAim = 170f, ArmB = -20f, ElbowB = 40f, Tail = 12f, Robe = 3f, FootFX = 0.38f };
        // The blade hooks down off a shaft held level at chest height, so it sweeps at knee height in front.
        var strike = stand with { HipsX = 0.15f, HipsY = -0.12f, Lean = -18f, Head = -10f, ArmF = 0f, ElbowF = 10f, ScytheAim = 28f, ArmB = -110f, ElbowB = 30f, Tail = -6f, Robe = -5f, FootFX = 0.5f };
        b.Animation(Attack, 1.3f, a => Glint(Eyes(ReaperPoseAnimator.Animate(a,
                    new K(0f, stand, Easing.EaseOut), new K(0.42f, windUp), new K(0.5f, windUp with { ScytheAim = 178f, Lean = 16f }, Easing.EaseIn),
                    new K(AttackHitTime, strike, Easing.EaseOut), new K(0.8f, strike with { Lean = -20f, ArmF = -10f, ElbowF = 5f, ScytheAim = 18f }), new K(1.3f, stand)),
                k => k.At(0f, C.Eye).At(0.3f, C.EyeFlare).At(0.62f, C.EyeFlare).At(0.9f, C.Eye)),
            0.38f));

        var crouch = stand with { HipsY = -0.3f, Lean = -14f, Head = -6f, ArmF = -95f, ElbowF = 90f, ScytheAim = 70f, ArmB = -100f, ElbowB = 60f, RobeStretch = 0.88f, Tail = 10f };
        var launch = stand with { HipsY = 0.1f, Lean = 8f, ArmF = -60f, ScytheAim = 110f, ArmB = -70f, ElbowB = 40f, RobeStretch = 1.06f, Tail = -25f, FootFX = 0.36f, FootFY = 0.32f, FootBX = -0.3f, FootBY = 0.22f };
        var fall = stand with { Lean = 2f, ArmF = -60f, ElbowF = 70f, ScytheAim = 110f, ArmB = -40f, ElbowB = 40f, Tail = 22f, RobeStretch = 1.04f, FootFX = 0.32f, FootFY = 0.2f, FootBX = -0.26f, FootBY = 0.14f };
        b.Animation(Jump, 1.5f, a => Flame(ReaperPoseAnimator.Animate(a,
                new K(0f, stand, Easing.EaseIn), new K(0.3f, crouch, Easing.EaseOut), new K(0.36f, launch),
                new K(0.56f, launch with { ArmB = 60f, ElbowB = 80f, HandB = 30f, Lean = 5f }),
                new K(0.8f, launch with { ArmB = 130f, ElbowB = 60f, HandB = 20f, Lean = 12f, Head = 10f }, Easing.EaseIn),
                new K(0.9f, launch with { ArmB = -30f, ElbowB = 10f, HandB = -10f, Lean = -12f, Head = -8f }, Easing.EaseOut),
                new K(1.15f, fall), new K(1.5f, fall)),
            0.5f, FireTime + 0.02f));

        var coil = stand with { HipsX = -0.12f, HipsY = -0.24f, Lean = -28f, Head = 6f, ArmF = -130f, ElbowF = 40f, ScytheAim = 200f, ArmB = -20f, ElbowB = 50f, Tail = 25f, Robe = 4f, RobeStretch = 0.92f, FootFX = 0.58f, FootBX = -0.5f };
        var dash = DashPose;
        b.Animation(Charge, 0.8f, a => Glint(Eyes(ReaperPoseAnimator.Animate(a,
                    new K(0f, stand, Easing.EaseOut), new K(0.4f, coil), new K(ChargeTime, coil with { HipsY = -0.28f, Lean = -31f }, Easing.EaseIn),
                    new K(0.6f, dash), new K(0.7f, dash with { Tail = 56f, Robe = -13f }), new K(0.8f, dash)),
                k => k.At(0f, C.Eye).At(0.25f, C.EyeFlare).At(0.8f, C.EyeFlare)),
            0.35f));

        var skid = stand with { HipsX = -0.05f, HipsY = -0.26f, Lean = 12f, Head = -4f, ArmF = -70f, ElbowF = 80f, ScytheAim = 60f, ArmB = -40f, Tail = 20f, Robe = 8f, FootFX = 0.62f, FootBX = -0.3f };
        b.Animation(ChargeEnd, 0.7f, a => Eyes(ReaperPoseAnimator.Animate(a, new K(0f, dash, Easing.EaseOut), new K(0.15f, skid), new K(0.7f, stand)),
            k => k.At(0f, C.EyeFlare).At(0.7f, C.Eye)));
    }

    /// <summary>The dash of a charge: bent low behind the scythe held out ahead, its blade hooked down in front like a plough, robe and tatter streaming back.</summary>
    private static P DashPose => P.Stand with
    {
        HipsX = 0.18f,
        HipsY = -0.16f,
        Lean = -36f,
        Head = 14f,
        ArmF = -5f,
        ElbowF = 20f,
        ScytheAim = 56f,
        ArmB = -160f,
        ElbowB = 20f,
        Tail = 62f,
        Robe = -16f,
        RobeStretch = 0.96f,
        FootFX = 0.4f,
        FootFY = 0.1f,
        FootBX = -0.55f,
        FootBY = 0.18f,
    };

    /// <summary>A white glint running along the blade's edge at <paramref name="time"/>: the tell that a blow is coming.</summary>
    private static AnimationBuilder Glint(AnimationBuilder a, float time) =>
        a.SlotColor(EdgeSlot, k => k.At(0f, C.Edge).At(time, Color.White).At(time + 0.1f, C.Edge));

    /// <summary>Shows the witch-fire in the off hand from <paramref name="shown"/> to <paramref name="thrown"/>, flickering brighter as it grows.</summary>
    private static AnimationBuilder Flame(AnimationBuilder a, float shown, float thrown) => a
        .SlotAttachment(FlameSlot, k => k.Hide(0f).At(shown, FlameSlot).Hide(thrown))
        .SlotAttachment(FlameCoreSlot, k => k.Hide(0f).At(shown, FlameCoreSlot).Hide(thrown))
        .SlotColor(FlameSlot, k => k.At(0f, C.FireEdge).At(shown, C.FireEdge).At(shown + 0.12f, C.Fire).At(shown + 0.22f, C.FireEdge).At(thrown - 0.06f, C.Fire).At(thrown, C.FireCore));
}
