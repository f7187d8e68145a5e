/*
 * Keys the seven clips the Sculpture plays outside its blows. EcorcheRig.Create calls DeclareMoves
 * once the bones and limb slots are declared, so the clips can refer to them by name. Body poses
 * are varied from one standing pose and placed in time, EcorchePoseAnimator.Animate keys them on
 * an AnimationBuilder, and Eyes and Cracks add slot colours to that same builder. Walk and run
 * take their footfall keys from the public step constants, so the motion and whatever binds to
 * those times share one number.
 */
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Ecorche.EcorcheColors;
using K = Impasto.Game.Content.Rigs.Ecorche.EcorcheKey;
using P = Impasto.Game.Content.Rigs.Ecorche.EcorchePose;

namespace Impasto.Game.Content.Rigs.Ecorche;

// Standing, coming alive, walking, running, the shudder between phases and the crumbling.
public static partial class EcorcheRig
{
    private static void DeclareMoves(SkeletonBuilder b)
    {
        var stand = P.Stand;
        // Each with expression copies a pose and changes the named joints alone, so an edit to
        // stand reaches the other poses in the joints they don't override.
        var cast = stand with { Head = -12f, ArmF = 4f, ForeF = 4f, ArmB = -4f, ForeB = 2f };
        b.Animation(Still, 2f, a => Eyes(EcorchePoseAnimator.Animate(a, new K(0f, cast), new K(2f, cast)), k => k.At(0f, C.Eye)));
        b.Animation(Idle, 2f, a => EcorchePoseAnimator.Animate(a,
            new K(0f, stand), new K(1f, stand with { HipsY = -0.04f, Lean = -3f, Head = -4f, ArmF = 16f, ArmB = -14f }), new K(2f, stand)));

        // Opens in the cast pose that Still holds and ends in the stand that starts Idle, so the
        // clips join without a jump. The cracks' glow peaks at 0.2 + (1.2 - 0.2) * 0.4 = 0.6,
        // together with the eye flare and the first jerk of the arms.
        b.Animation(Wake, 2f, a => Eyes(Cracks(EcorchePoseAnimator.Animate(a,
                    new K(0f, cast), new K(0.6f, cast with { Lean = 6f, Head = 10f, ArmF = 30f, ArmB = -30f }, Easing.EaseOut),
                    new K(1f, stand with { HipsY = -0.12f, Lean = -8f, ArmF = 40f, ForeF = 60f, ArmB = 20f, ForeB = 50f }), new K(2f, stand)),
                ChestCrackSlot, 0.2f, 1.2f),
            k => k.At(0f, C.Eye).At(0.6f, C.EyeFlare).At(2f, C.Eye)));

        // A heavy stride: each foot lands at a step time, the hips dropping on the landing.
        var stepA = stand with { HipsY = -0.08f, Lean = -4f, ThighF = 28f, ShinF = -4f, ThighB = -22f, ShinB = -10f, ArmF = -14f, ArmB = 18f };
        var passA = stand with { HipsY = 0.04f, ThighF = 0f, ShinF = -30f, ThighB = 4f, ShinB = -4f, ArmF = 4f, ArmB = 0f };
        var stepB = stand with { HipsY = -0.08f, Lean = -4f, ThighF = -22f, ShinF = -10f, ThighB = 28f, ShinB = -4f, ArmF = 20f, ArmB = -16f };
        var passB = stand with { HipsY = 0.04f, ThighF = 4f, ShinF = -4f, ThighB = 0f, ShinB = -30f, ArmF = 4f, ArmB = 0f };
        // The same pose at both ends closes the loop. The step constants must stay between their
        // neighbours: 0 < 0.4 < 0.8 < 1.2 < 1.6.
        b.Animation(Walk, 1.6f, a => EcorchePoseAnimator.Animate(a,
            new K(0f, passB), new K(StepTime1, stepA, Easing.EaseIn), new K(0.8f, passA), new K(StepTime2, stepB, Easing.EaseIn), new K(1.6f, passB)));

        var strideA = stand with { HipsY = -0.1f, Lean = -16f, Head = 8f, ThighF = 45f, ShinF = -20f, ThighB = -40f, ShinB = -50f, ArmF = -40f, ForeF = 50f, ArmB = 45f, ForeB = 60f };
        var strideB = stand with { HipsY = -0.1f, Lean = -16f, Head = 8f, ThighF = -40f, ShinF = -50f, ThighB = 45f, ShinB = -20f, ArmF = 45f, ForeF = 60f, ArmB = -40f, ForeB = 50f };
        // The legs hold one stride from 0.1 to 0.35 while the hips rise from -0.16 to 0.02, then
        // change over in the 0.1 s before the next footfall.
        b.Animation(Run, 0.7f, a => EcorchePoseAnimator.Animate(a,
            new K(0f, strideB), new K(RunStep1, strideA with { HipsY = -0.16f }), new K(0.35f, strideA with { HipsY = 0.02f }), new K(RunStep2, strideB with { HipsY = -0.16f }), new K(0.7f, strideB)));

        var hunch = stand with { HipsY = -0.25f, Lean = -25f, Head = -20f, ArmF = -20f, ForeF = 80f, ArmB = -30f, ForeB = 80f, ThighF = 30f, ShinF = -40f, ThighB = -10f, ShinB = -30f };
        var rear = stand with { Lean = 14f, Head = 25f, ArmF = 120f, ForeF = 20f, ArmB = 130f, ForeB = 10f };
        // The glow peaks at 0.3 + 1.0 * 0.4 = 0.7. Unlike in Wake, the eyes stay flared to the
        // end, and Crumble opens with that colour.
        b.Animation(Shift, 1.6f, a => Eyes(Cracks(EcorchePoseAnimator.Animate(a,
                    new K(0f, stand), new K(0.4f, hunch), new K(0.55f, hunch with { Lean = -28f }), new K(0.9f, rear, Easing.EaseOut), new K(1.6f, stand)),
                ChestCrackSlot, 0.3f, 1.3f),
            k => k.At(0f, C.Eye).At(0.8f, C.EyeFlare).At(1.6f, C.EyeFlare)));

        var kneel = stand with { HipsY = -0.7f, Lean = -30f, Head = -30f, ArmF = -10f, ForeF = 10f, ArmB = -5f, ThighF = 80f, ShinF = -100f, ThighB = -20f, ShinB = -90f };
        b.Animation(Crumble, 3.6f, a =>
        {
            // The cracks peak at 3.6 * 0.4 = 1.44, just before the figure reaches its knees at
            // 1.6.
            Cracks(EcorchePoseAnimator.Animate(a, new K(0f, stand), new K(0.5f, stand with { Lean = 10f, Head = 20f, ArmF = 60f, ArmB = 50f }),
                new K(1.6f, kneel with { Lean = -10f }, Easing.EaseIn), new K(2.4f, kneel), new K(3.6f, kneel with { HipsY = -0.9f, Lean = -50f })), ChestCrackSlot, 0f, 3.6f);
            Eyes(a, k => k.At(0f, C.EyeFlare).At(2f, C.Eye).At(3f, C.Ink));
            // An arm's attachments bear their slots' names. No later key shows them again, so the
            // back arm is gone from 0.8 and the front one from 1.6.
            foreach (var slot in BackArmSlots) a.SlotAttachment(slot, k => k.At(0f, slot).Hide(0.8f));
            foreach (var slot in FrontArmSlots) a.SlotAttachment(slot, k => k.At(0f, slot).Hide(1.6f));
        });
    }

    private static AnimationBuilder Eyes(AnimationBuilder a, Action<ColorKeys> keys) => a.SlotColor(EyeSlot, keys);

    /// <summary>The cracks of <paramref name="slot"/> glow from <paramref name="from"/> and cool down by <paramref name="to"/>.</summary>
    private static AnimationBuilder Cracks(AnimationBuilder a, string slot, float from, float to) =>
        a.SlotColor(slot, k => k.At(0f, C.Crack).At(from, C.Crack).At(from + (to - from) * 0.4f, C.CrackGlow).At(to, C.Crack));

    /// <summary>A glow on a slot that is clear at rest, full at <paramref name="peak"/>, clear again by <paramref name="to"/>.</summary>
    private static AnimationBuilder Glow(AnimationBuilder a, string slot, Color color, float from, float peak, float to) =>
        a.SlotColor(slot, k => k.At(0f, color.WithAlpha(0f)).At(from, color.WithAlpha(0f)).At(peak, color).At(to, color.WithAlpha(0f)));
}
