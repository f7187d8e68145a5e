/*
 * Builds the clips that carry the rig between blows, each as a list of timed poses handed to
 * ThresherPoseAnimator. Every pose starts as a copy of P.Stand, changed through "with", so an edit
 * to the stand reaches each joint a clip does not override. Furnace and Eyes wrap the animator's
 * result: the poses are keyed first, then the glow, then the lamp eyes, all on one
 * AnimationBuilder passed along. Create calls DeclareStillClips once, after the bones and limbs
 * are declared and before the blows.
 */
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Thresher.ThresherColors;
using K = Impasto.Game.Content.Rigs.Thresher.ThresherPoseKey;
using P = Impasto.Game.Content.Rigs.Thresher.ThresherPose;

namespace Impasto.Game.Content.Rigs.Thresher;

// The clips that are not blows: standing, the heavy walk and the second life's stride, waking,
// vanishing, the collapse between the lives, the rise, and death.
public static partial class ThresherRig
{
    private static void DeclareStillClips(SkeletonBuilder b)
    {
        var stand = P.Stand;
        var breathe = stand with { HipsY = -0.04f, Lean = -2f, Head = 3f, ArmF = -56f, ArmB = -76f };
        // The breath turns at 1 s and is back in the stand at 2 s, so the clip can repeat without
        // a jump. The furnace brightens on the same beat, 40% of the way from its resting colour
        // to KickFlare.
        b.Animation(Idle, 2f, a => Furnace(ThresherPoseAnimator.Animate(a, new K(0f, stand), new K(1f, breathe), new K(2f, stand)),
            k => k.At(0f, C.Furnace).At(1f, Color.Lerp(C.Furnace, C.KickFlare, 0.4f)).At(2f, C.Furnace)));

        var stepF = stand with { HipsY = -0.06f, Lean = -4f, ThighF = 26f, KneeF = 8f, ThighB = -22f, KneeB = 14f, ArmF = -50f, ArmB = -96f };
        var passF = stand with { HipsY = 0.05f, Lean = -3f, ThighF = 0f, KneeF = 30f, ThighB = 0f, KneeB = 4f };
        // The other half of the step swaps the legs: ThighF goes from 26 to −22 while ThighB goes
        // from −22 to 26, and the knees trade 8 and 14. The arms are not a mirror and carry their
        // own angles.
        var stepB = stepF with { ThighF = -22f, KneeF = 14f, ThighB = 26f, KneeB = 8f, ArmF = -68f, ArmB = -70f };
        var passB = passF with { KneeF = 4f, KneeB = 30f };
        // Four poses 0.3 s apart, with the first repeated at 1.2 s to close the loop. The hips dip
        // to −0.06 on each step and lift to 0.05 on each pass, which gives the walk its weight.
        b.Animation(Walk, 1.2f, a => ThresherPoseAnimator.Animate(a,
            new K(0f, stepF), new K(0.3f, passF), new K(0.6f, stepB), new K(0.9f, passB), new K(1.2f, stepF)));
        // The stride reuses the walk's poses at 0.175 s apart, leaning to −10 instead of −4 and
        // opening the thighs to 34 and −30. Changing a walk pose therefore changes this clip too.
        b.Animation(Stride, 0.7f, a => Furnace(ThresherPoseAnimator.Animate(a,
                new K(0f, stepF with { Lean = -10f, ThighF = 34f, ThighB = -30f }), new K(0.175f, passF with { Lean = -9f }),
                new K(0.35f, stepB with { Lean = -10f, ThighF = -30f, ThighB = 34f }), new K(0.525f, passB with { Lean = -9f }),
                new K(0.7f, stepF with { Lean = -10f, ThighF = 34f, ThighB = -30f })),
            k => k.At(0f, C.KickFlare).At(0.35f, C.Furnace).At(0.7f, C.KickFlare)));

        var slump = stand with { HipsY = -0.9f, Lean = -32f, Head = -30f, ArmF = -100f, ElbowF = 10f, BladeAim = -80f, ArmB = -100f, ThighF = 70f, KneeF = 110f, ThighB = 40f, KneeB = 120f };
        var roar = stand with { HipsY = 0.06f, Lean = 12f, Head = 18f, ArmF = 70f, ElbowF = 30f, BladeAim = 120f, ArmB = 60f, ElbowB = 30f };
        // The roar is reached at 0.7 s and held to 1.3 s with only the lean growing from 12 to 14,
        // so the hold does not look frozen.
        b.Animation(Wake, 2f, a => Eyes(Furnace(ThresherPoseAnimator.Animate(a,
                    new K(0f, stand), new K(0.7f, roar, Easing.EaseOut), new K(1.3f, roar with { Lean = 14f }), new K(2f, stand)),
                k => k.At(0f, C.Furnace).At(0.7f, C.SpinFlare).At(1.3f, C.HighFlare).At(2f, C.Furnace)),
            k => k.At(0f, C.Eye).At(0.7f, Color.White).At(2f, C.Eye)));

        var fold = stand with { HipsY = -0.5f, Lean = -20f, Head = -14f, ArmF = -110f, ArmB = -110f, ThighF = 40f, KneeF = 70f, ThighB = 30f, KneeB = 70f };
        // The clip opens already folded, holds that until 0.35 s and only then straightens into
        // the stand.
        b.Animation(Vanish, 0.7f, a => ThresherPoseAnimator.Animate(a, new K(0f, fold, Easing.EaseOut), new K(0.35f, fold), new K(0.7f, stand)));

        // The body is down by 0.8 s and stays there, while the glow fades on to Ink at 1.2 s. The
        // last pose and both last colours are the ones Rise begins with, so change them together
        // or the figure will jump between the clips.
        b.Animation(Collapse, 1.2f, a => Eyes(Furnace(ThresherPoseAnimator.Animate(a,
                    new K(0f, stand with { Lean = 10f, Head = 12f }), new K(0.5f, slump with { HipsY = -0.7f }, Easing.EaseIn), new K(0.8f, slump), new K(1.2f, slump)),
                k => k.At(0f, C.HighFlare).At(0.6f, C.Furnace).At(1.2f, C.Ink)),
            k => k.At(0f, C.Eye).At(1.2f, C.IronFar)));
        // Head and eyes come back first, at 0.8 s, before the body roars at 1.5 s. The furnace
        // ends on KickFlare, the colour Stride starts from, not on its first-life resting colour.
        b.Animation(Rise, 2.5f, a => Eyes(Furnace(ThresherPoseAnimator.Animate(a,
                    new K(0f, slump), new K(0.8f, slump with { HipsY = -0.6f, Head = 0f }), new K(1.5f, roar, Easing.EaseOut), new K(2f, roar), new K(2.5f, stand)),
                k => k.At(0f, C.Ink).At(0.8f, C.LowFlare).At(1.5f, C.HighFlare).At(2.5f, C.KickFlare)),
            k => k.At(0f, C.IronFar).At(0.8f, C.Eye).At(1.5f, Color.White).At(2.5f, C.Eye)));

        var fallen = slump with { HipsY = -1.6f, Lean = -70f, Head = -40f, ArmF = -150f, ArmB = -140f, ThighF = 90f, KneeF = 10f, ThighB = 80f, KneeB = 20f };
        // Death passes through the collapse's slump at 0.6 s, then drops on to the fallen pose at
        // 1.3 s and holds it while furnace and eyes fade to Ink at 2 s.
        b.Animation(Die, 2f, a => Eyes(Furnace(ThresherPoseAnimator.Animate(a,
                    new K(0f, stand with { Lean = 14f, Head = 20f }), new K(0.6f, slump, Easing.EaseIn), new K(1.3f, fallen, Easing.EaseIn), new K(2f, fallen)),
                k => k.At(0f, C.HighFlare).At(1.3f, C.Furnace).At(2f, C.Ink)),
            k => k.At(0f, Color.White).At(2f, C.Ink)));
    }

    /// <summary>Keys the furnace's glow.</summary>
    private static AnimationBuilder Furnace(AnimationBuilder a, Action<ColorKeys> keys) => a.SlotColor(FurnaceSlot, keys);

    /// <summary>Keys both lamp eyes alike.</summary>
    private static AnimationBuilder Eyes(AnimationBuilder a, Action<ColorKeys> keys) => a.SlotColor(EyeNearSlot, keys).SlotColor(EyeFarSlot, keys);

    /// <summary>A white glint running along the blade's edge at <paramref name="time"/>.</summary>
    private static AnimationBuilder Glint(AnimationBuilder a, float from, float time) =>
        a.SlotColor(EdgeSlot, k => k.At(0f, C.Blade).At(from, C.Blade).At(time, Color.White).At(time + 0.15f, C.Blade));
}
