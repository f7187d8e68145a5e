/*
 * Builds the figure's four blows as clips on the skeleton builder: a kick, a pointing call, a
 * double stamp and a two-part smash. Each blow is a handful of poses varied from the standing one,
 * which EcorchePoseAnimator turns into bone keys; slot colours are then keyed on the same clip so
 * that the glow runs with the motion. The hit frames sit at named time constants among literal key
 * times, so moving either must keep the keys in time order.
 */
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Ecorche.EcorcheColors;
using K = Impasto.Game.Content.Rigs.Ecorche.EcorcheKey;
using P = Impasto.Game.Content.Rigs.Ecorche.EcorchePose;

namespace Impasto.Game.Content.Rigs.Ecorche;

// The blows, each with its own tell before the hit frame: the kick's leg drawn back with the shin's
// crack lit, the call's arm rising to a lit finger, the stamp's lifted knee with the chest's crack
// glowing, the smash's fists raised overhead and burning.
public static partial class EcorcheRig
{
    private static void DeclareAttacks(SkeletonBuilder b)
    {
        // Each pose below copies this one, so a joint it leaves out keeps its stance angle: the
        // raise names no leg and stands on thighs of 12 and -10 degrees. Every clip also opens and
        // closes on it.
        var stand = P.Stand;
        var draw = stand with { HipsX = -0.1f, Lean = 14f, Head = 6f, ThighF = -55f, ShinF = -75f, ThighB = 10f, ShinB = -12f, ArmF = -40f, ForeF = 30f, ArmB = 50f, ForeB = 40f };
        var kick = stand with { HipsX = 0.15f, Lean = -14f, Head = -4f, ThighF = 95f, ShinF = -5f, ThighB = -8f, ShinB = -6f, ArmF = -30f, ForeF = 20f, ArmB = 30f, ForeB = 30f };
        // KickHitTime has to fall between 0.52 and 0.85. The thigh creeps from -55 to -62 degrees,
        // then swings 157 degrees forward to 95 at the hit.
        b.Animation(Kick, 1.3f, a => Cracks(EcorchePoseAnimator.Animate(a,
                new K(0f, stand), new K(0.45f, draw, Easing.EaseOut), new K(0.52f, draw with { ThighF = -62f }, Easing.EaseIn),
                new K(KickHitTime, kick, Easing.EaseOut), new K(0.85f, kick with { ThighF = 80f }), new K(1.3f, stand)),
            LegCrackSlot, 0.05f, 0.8f));

        var raise = stand with { Lean = 6f, Head = 10f, ArmF = 95f, ForeF = 0f, ArmB = -25f, ForeB = 20f };
        b.Animation(Point, 1.5f, a => Glow(EcorchePoseAnimator.Animate(a,
                new K(0f, stand), new K(0.55f, raise, Easing.EaseOut), new K(PointTime, raise with { ArmF = 90f, Lean = 8f }), new K(1.15f, raise), new K(1.5f, stand)),
            CallSlot, C.CallGlow, 0.1f, PointTime, 1.2f));

        var knee = stand with { HipsY = 0.05f, Lean = 8f, Head = 12f, ThighF = 95f, ShinF = -95f, ThighB = -4f, ArmF = 70f, ForeF = 40f, ArmB = -60f, ForeB = 30f };
        var stamp = stand with { HipsY = -0.25f, Lean = -18f, Head = -10f, ThighF = 30f, ShinF = -10f, ThighB = -25f, ShinB = -20f, ArmF = -20f, ForeF = 30f, ArmB = 20f, ForeB = 30f };
        // The second stamp is the heavier: the thigh lifts to 108 degrees against 100, and the
        // hips drop to -0.32 against -0.25.
        b.Animation(Stamp, 2f, a => Cracks(EcorchePoseAnimator.Animate(a,
                new K(0f, stand), new K(0.5f, knee, Easing.EaseOut), new K(0.56f, knee with { ThighF = 100f }, Easing.EaseIn), new K(StampTime1, stamp, Easing.EaseOut),
                new K(0.85f, stamp), new K(1.25f, knee with { ThighF = 105f, Head = 16f }, Easing.EaseOut), new K(1.3f, knee with { ThighF = 108f }, Easing.EaseIn),
                new K(StampTime2, stamp with { HipsY = -0.32f }, Easing.EaseOut), new K(1.7f, stamp), new K(2f, stand)),
            ChestCrackSlot, 0.05f, 1.5f));

        var overhead = stand with { HipsY = 0.05f, Lean = 16f, Head = 18f, ArmF = 170f, ForeF = 10f, ArmB = 160f, ForeB = 15f, ThighF = 20f, ThighB = -18f };
        var slam = stand with { HipsY = -0.3f, Lean = -32f, Head = -10f, ArmF = 70f, ForeF = -10f, ArmB = 60f, ForeB = -10f, ThighF = 35f, ShinF = -30f, ThighB = -25f, ShinB = -20f };
        var swing = stand with { HipsX = -0.08f, Lean = 10f, ThighF = -50f, ShinF = -70f, ArmF = -50f, ForeF = 20f, ArmB = 120f, ForeB = 30f };
        var lash = stand with { HipsX = 0.12f, Lean = -12f, ThighF = 90f, ShinF = -8f, ArmF = -30f, ForeF = 10f, ArmB = 80f, ForeB = -20f };
        b.Animation(Smash, 1.8f, a =>
        {
            // Both arms come down 108 degrees into the slam (178 to 70 and 168 to 60); the second
            // blow then whips the near leg from -58 to 90.
            EcorchePoseAnimator.Animate(a, new K(0f, stand), new K(0.45f, overhead, Easing.EaseOut), new K(0.5f, overhead with { ArmF = 178f, ArmB = 168f }, Easing.EaseIn),
                new K(SmashTime1, slam, Easing.EaseOut), new K(0.75f, slam), new K(1.05f, swing, Easing.EaseOut), new K(1.12f, swing with { ThighF = -58f }, Easing.EaseIn),
                new K(SmashTime2, lash, Easing.EaseOut), new K(1.45f, lash with { ThighF = 75f }), new K(1.8f, stand));
            Glow(a, FistFSlot, C.CrackGlow, 0.05f, 0.5f, 0.65f);
            Glow(a, FistBSlot, C.CrackGlow, 0.05f, 1.1f, 1.3f);
            // Equal keys at 0.3 and 1.3 hold the flare, and the last key brings the eyes back to
            // rest as the clip ends.
            Eyes(a, k => k.At(0f, C.Eye).At(0.3f, C.EyeFlare).At(1.3f, C.EyeFlare).At(1.8f, C.Eye));
        });
    }
}
