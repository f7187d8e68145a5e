using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Reaper.ReaperColors;
using K = Impasto.Game.Content.Rigs.Reaper.ReaperPoseKey;
using P = Impasto.Game.Content.Rigs.Reaper.ReaperPose;

namespace Impasto.Game.Content.Rigs.Reaper;

// The clips that are not blows: breathing, stalking, the entrance and its taunt. The walk's planted
// foot slides back at 1 unit a second, the speed the walk state moves the body at.
public static partial class ReaperRig
{
    /// <summary>Eyes dimmed, as when the Reaper reels.</summary>
    private static readonly Color EyeDim = Color.Lerp(C.Eye, C.Hollow, 0.7f);

    private static void DeclareStillAnimations(SkeletonBuilder b)
    {
        var stand = P.Stand;
        var breathe = stand with { HipsY = 0.05f, Lean = -3f, Head = 4f, Tail = 8f, ScytheAim = 104f, ArmB = -55f, Robe = 1.5f };
        b.Animation(Idle, 1.6f, a => Eyes(ReaperPoseAnimator.Animate(a, new K(0f, stand), new K(0.8f, breathe), new K(1.6f, stand)),
            k => k.At(0f, C.Eye).At(0.8f, Color.Lerp(C.Eye, C.EyeFlare, 0.35f)).At(1.6f, C.Eye)));

        var contact = stand with { HipsY = -0.04f, Lean = -7f, Robe = 3f, Tail = 10f, ScytheAim = 95f, ArmB = -50f, FootFX = 0.48f, FootBX = -0.42f };
        var passB = stand with { HipsY = 0.03f, Lean = -6f, Tail = 16f, ScytheAim = 97f, ArmB = -58f, FootFX = 0.28f, FootBX = -0.2f, FootBY = 0.12f };
        var contact2 = contact with { Robe = -3f, ArmB = -66f, FootFX = 0.08f, FootBX = 0f };
        var passF = passB with { FootFX = 0.28f, FootFY = 0.12f, FootBX = -0.2f, FootBY = 0f };
        b.Animation(Walk, 0.8f, a => ReaperPoseAnimator.Animate(a,
            new K(0f, contact, Easing.Linear), new K(0.2f, passB, Easing.Linear), new K(0.4f, contact2, Easing.Linear),
            new K(0.6f, passF, Easing.Linear), new K(0.8f, contact, Easing.Linear)));

        var raised = stand with { HipsY = 0.04f, Lean = 6f, Head = 10f, ArmF = 20f, ElbowF = 50f };
        var flourish = raised with { ArmF = 40f, Lean = 10f, Head = 14f, ScytheAim = 460f };
        // The twirl ends a full turn on; a stepped key swaps 460° for the same-looking 100° so the mix into idle does not unwind it.
        b.Animation(Taunt, 1.5f, a => Eyes(ReaperPoseAnimator.Animate(a,
                new K(0f, stand), new K(0.25f, raised, Easing.Linear), new K(0.5f, raised with { ScytheAim = 220f }, Easing.Linear),
                new K(0.75f, raised with { ScytheAim = 340f }, Easing.EaseOut), new K(1f, flourish, Easing.Stepped),
                new K(1.02f, flourish with { ScytheAim = 100f }), new K(1.5f, stand)),
            k => k.At(0f, C.Eye).At(0.25f, C.Eye).At(1f, C.EyeFlare).At(1.5f, C.Eye)));

        var leap = stand with { HipsY = 0.05f, Lean = 10f, Head = 10f, ArmF = 10f, ElbowF = 60f, ScytheAim = 150f, ArmB = 40f, ElbowB = 40f, HandB = 20f, Tail = -30f, RobeStretch = 1.06f, FootFY = 0.3f, FootBY = 0.2f };
        b.Animation(Leap, 1.2f, a => ReaperPoseAnimator.Animate(a, new K(0f, leap), new K(0.6f, leap with { Tail = -18f, Lean = 6f }), new K(1.2f, leap)));

        var squash = stand with { HipsY = -0.34f, Lean = -16f, RobeStretch = 0.84f, ArmF = -90f, ScytheAim = 80f, ArmB = -90f, Tail = 18f };
        b.Animation(Land, 0.45f, a => ReaperPoseAnimator.Animate(a, new K(0f, squash, Easing.EaseOut), new K(0.12f, squash with { HipsY = -0.36f }), new K(0.45f, stand)));
    }

    /// <summary>Keys both eyes' glow alike.</summary>
    private static AnimationBuilder Eyes(AnimationBuilder a, Action<ColorKeys> keys) =>
        a.SlotColor(EyeNearSlot, keys).SlotColor(EyeFarSlot, keys);
}
