using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Thresher.ThresherColors;
using K = Impasto.Game.Content.Rigs.Thresher.ThresherPoseKey;
using P = Impasto.Game.Content.Rigs.Thresher.ThresherPose;

namespace Impasto.Game.Content.Rigs.Thresher;

// The first life's blows. Each opens with a wind-up and a tell of its own colour in the furnace:
// the kick's leg drawn back (orange), the blade raised overhead (white), the crouch with the blade
// dragged back low (red). Only then the hit frame.
public static partial class ThresherRig
{
    private static void DeclareBlows(SkeletonBuilder b)
    {
        var stand = P.Stand;
        b.Animation(Kick, 1.2f, a => KickKeys(a));

        var raise = stand with { HipsY = 0.05f, Lean = 16f, Head = 12f, ArmF = 120f, ElbowF = 30f, BladeAim = 165f, ArmB = -40f, ElbowB = 40f, ThighF = 14f, ThighB = -16f };
        var chop = stand with { HipsX = 0.2f, HipsY = -0.3f, Lean = -24f, Head = -8f, ArmF = -20f, ElbowF = -10f, BladeAim = -50f, ArmB = -120f, ThighF = 36f, KneeF = 30f, ThighB = -20f, KneeB = 10f };
        b.Animation(AttackHigh, 1.4f, a => Glint(Furnace(ThresherPoseAnimator.Animate(a,
                    new K(0f, stand, Easing.EaseOut), new K(0.55f, raise), new K(0.68f, raise with { Lean = 19f, BladeAim = 172f }, Easing.EaseIn),
                    new K(HighHitTime, chop, Easing.EaseOut), new K(1f, chop with { Lean = -26f }), new K(1.4f, stand)),
                k => k.At(0f, C.Furnace).At(0.3f, C.HighFlare).At(0.8f, C.HighFlare).At(1.1f, C.Furnace)),
            0.4f, 0.62f));

        var drag = stand with { HipsX = -0.15f, HipsY = -0.55f, Lean = -30f, Head = 6f, ArmF = -150f, ElbowF = 20f, BladeAim = -175f, ArmB = -40f, ThighF = 50f, KneeF = 70f, ThighB = -30f, KneeB = 40f };
        var sweep = stand with { HipsX = 0.2f, HipsY = -0.6f, Lean = -28f, ArmF = -40f, ElbowF = -10f, BladeAim = -8f, ArmB = -150f, ThighF = 55f, KneeF = 60f, ThighB = -35f, KneeB = 40f };
        b.Animation(AttackLow, 1.3f, a => Glint(Furnace(ThresherPoseAnimator.Animate(a,
                    new K(0f, stand, Easing.EaseOut), new K(0.45f, drag), new K(0.58f, drag with { BladeAim = -182f, HipsY = -0.6f }, Easing.EaseIn),
                    new K(LowHitTime, sweep, Easing.EaseOut), new K(0.95f, sweep with { BladeAim = 0f }), new K(1.3f, stand)),
                k => k.At(0f, C.Furnace).At(0.25f, C.LowFlare).At(0.75f, C.LowFlare).At(1f, C.Furnace)),
            0.45f, 0.6f));
    }

    /// <summary>The kick, shared by both lives and the image: the leg drawn back with the body leaning away, then thrust out at <see cref="KickHitTime"/>.</summary>
    private static AnimationBuilder KickKeys(AnimationBuilder a)
    {
        var stand = P.Stand;
        var chamber = stand with { HipsX = -0.15f, HipsY = 0.05f, Lean = 14f, Head = 6f, ArmF = -20f, ElbowF = 60f, BladeAim = 40f, ArmB = -30f, ThighF = 80f, KneeF = 110f, ThighB = -12f, KneeB = 8f };
        var thrust = stand with { HipsX = 0.15f, Lean = 22f, ArmF = -40f, ElbowF = 40f, BladeAim = 20f, ArmB = -10f, ThighF = 88f, KneeF = 0f, ThighB = -20f, KneeB = 12f };
        return Furnace(ThresherPoseAnimator.Animate(a,
                new K(0f, stand, Easing.EaseOut), new K(0.3f, chamber), new K(0.44f, chamber with { ThighF = 84f, KneeF = 118f }, Easing.EaseIn),
                new K(KickHitTime, thrust, Easing.EaseOut), new K(0.75f, thrust), new K(1.2f, stand)),
            k => k.At(0f, C.Furnace).At(0.15f, C.KickFlare).At(0.6f, C.KickFlare).At(0.9f, C.Furnace));
    }
}
