/*
 * Declares the painter's five clips that stay in place, each as a short list of whole-body poses
 * at fixed times. The static properties give base poses, and the single method derives each key
 * from one of them with a `with` expression, then hands the keys to PoseAnimator inside the
 * callback given to the skeleton builder. Key times rise within a clip and the last one equals the
 * clip's duration constant. Idle and Hurt end in the standing pose, while Jump, Def and Die end in
 * the pose they reach.
 */
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

// The clips that do not travel: breathing, the jump, blocking, the recoil and the fall.
public static partial class PainterRig
{
    /// <summary>
    /// Seconds. The breath's middle key is placed at half of this, 1.2, so changing it rescales the
    /// whole clip evenly.
    /// </summary>
    private const float IdleDuration = 2.4f;
    /// <summary>
    /// Must stay above 0.28, the time of the last fixed key in the jump; the other keys do not
    /// scale with it.
    /// </summary>
    private const float JumpDuration = 0.4f;
    /// <summary>
    /// Must stay above 0.25, when the guard is fully up; the remainder, 0.2 seconds, is the hold.
    /// </summary>
    private const float DefDuration = 0.45f;
    /// <summary>
    /// Must stay above 0.2; a longer value only slows the final return to standing.
    /// </summary>
    private const float HurtDuration = 0.4f;
    /// <summary>
    /// Must stay above 1.15; the time after that is the body lying still.
    /// </summary>
    private const float DieDuration = 1.4f;

    /// <summary>Hips drop that lays the painter's back on the ground once turned flat.</summary>
    private const float LyingHipsY = -0.58f;

    /// <summary>Knees tucked, brush up: the pose of the jump and the air swings.</summary>
    private static PainterPose Air => PainterPose.Stand with
    {
        HipsY = 0.04f,
        Torso = -6f,
        Head = 4f,
        ArmF = 55f,
        ElbowF = 35f,
        Brush = 35f,
        ArmB = 45f,
        ElbowB = 50f,
        Palette = 10f,
        FootFX = 0.2f,
        FootFY = 0.3f,
        FootFAngle = -10f,
        FootBX = -0.12f,
        FootBY = 0.16f,
        FootBAngle = -30f,
    };

    /// <summary>Flat on the back, head to the rear, brush dropped beside the head.</summary>
    private static PainterPose Lying => new()
    {
        HipsTurn = 90f,
        HipsX = -0.38f,
        HipsY = LyingHipsY,
        Head = -6f,
        Hat = 12f,
        ArmF = -10f,
        ElbowF = 15f,
        Brush = 88f,
        ArmB = -30f,
        ElbowB = 20f,
        Palette = -20f,
        FootFX = 0.45f,
        FootFY = 0.04f,
        FootFAngle = 80f,
        FootBX = 0.38f,
        FootBAngle = 70f,
    };

    /// <summary>
    /// Each key is a complete pose, so a field left out of a `with` takes the base pose's value,
    /// not the previous key's. In Hurt, FootFX goes 0.1, 0.16, then back to 0.1 at 0.2 seconds
    /// though that key never mentions it.
    /// </summary>
    private static void DeclareStillAnimations(SkeletonBuilder b)
    {
        var stand = PainterPose.Stand;
        // First and last keys are the same pose, so the breath repeats without a jump. The feet
        // are not listed and stay planted while the hips sink from -0.025 to -0.045, which the
        // knees take up.
        b.Animation(Idle, IdleDuration, a => PoseAnimator.Animate(a,
            new PoseKey(0f, stand),
            new PoseKey(IdleDuration * 0.5f, stand with
            {
                HipsY = -0.045f,
                Torso = 1.5f,
                Head = 2.5f,
                Hat = -1.5f,
                ArmF = 16f,
                ElbowF = 49f,
                Brush = -29f,
                ArmB = 18f,
                ElbowB = 60f,
                Palette = -4f,
            }),
            new PoseKey(IdleDuration, stand)));

        // The first key crouches with both feet still at lift 0; the feet leave the ground by the
        // 0.1 key and tuck fully at 0.28. The clip ends close to Air, with no key back to
        // standing.
        b.Animation(Jump, JumpDuration, a => PoseAnimator.Animate(a,
            new PoseKey(0f, stand with
            {
                HipsY = -0.1f,
                Torso = -12f,
                Head = -2f,
                ArmF = -15f,
                ElbowF = 60f,
                Brush = -20f,
                ArmB = -20f,
                ElbowB = 50f,
                Palette = -20f,
            }, Easing.EaseOut),
            new PoseKey(0.1f, stand with
            {
                HipsY = 0.06f,
                Torso = -5f,
                ArmF = 45f,
                ElbowF = 40f,
                Brush = 30f,
                ArmB = 40f,
                ElbowB = 50f,
                FootFX = 0.12f,
                FootFY = 0.08f,
                FootFAngle = -15f,
                FootBX = -0.16f,
                FootBY = 0.12f,
                FootBAngle = -40f,
            }),
            new PoseKey(0.28f, Air),
            new PoseKey(JumpDuration, Air with { HipsY = 0.03f, Torso = -5f })));

        // Palette and brush angles are in the torso's frame, so with the torso at -8 the palette's
        // 85 comes to 77 in the painter's space. The feet spread to 0.46 apart, against 0.2 when
        // standing, to brace the lowered hips.
        var block = stand with
        {
            HipsX = -0.03f,
            HipsY = -0.1f,
            Torso = -8f,
            Head = -6f,
            ArmB = 80f,
            ElbowB = 38f,
            Palette = 85f,
            ArmF = 45f,
            ElbowF = 65f,
            Brush = 70f,
            FootFX = 0.24f,
            FootBX = -0.22f,
        };
        // The last key differs from the guard by only 0.01 of hips and one degree of torso, a
        // slight give that keeps the held block from freezing.
        b.Animation(Def, DefDuration, a => PoseAnimator.Animate(a,
            new PoseKey(0f, stand),
            new PoseKey(0.25f, block, Easing.EaseOut),
            new PoseKey(DefDuration, block with { HipsY = -0.09f, Torso = -7f })));

        // The blow peaks early: the torso snaps back to 16 degrees within 0.06 seconds, eases to 5
        // by 0.2 and reaches 0 at the end.
        b.Animation(Hurt, HurtDuration, a => PoseAnimator.Animate(a,
            new PoseKey(0f, stand, Easing.EaseOut),
            new PoseKey(0.06f, stand with
            {
                HipsX = -0.07f,
                HipsY = -0.05f,
                Torso = 16f,
                Head = 20f,
                Hat = 6f,
                ArmF = 50f,
                ElbowF = 70f,
                Brush = 70f,
                ArmB = -25f,
                ElbowB = 40f,
                Palette = -30f,
                FootFX = 0.16f,
            }),
            new PoseKey(0.2f, stand with
            {
                HipsX = -0.04f,
                HipsY = -0.04f,
                Torso = 5f,
                Head = 4f,
                ArmF = 25f,
                ElbowF = 55f,
                Brush = -10f,
                ArmB = 5f,
                ElbowB = 55f,
                Palette = -10f,
            }),
            new PoseKey(HurtDuration, stand)));

        // Lying starts from an empty pose rather than Stand, so its unlisted fields are zero: the
        // torso's 6 degrees at 0.62 returns to 0 at 0.8.
        var lying = Lying;
        // HipsTurn carries the fall: 0 while the knees buckle, 55 at 0.62, 90 on landing at 0.8.
        // The 0.95 key is a small rebound, 86 degrees with the hips at -0.54, before the body
        // settles. The last two keys are equal, so it ends motionless.
        b.Animation(Die, DieDuration, a => PoseAnimator.Animate(a,
            new PoseKey(0f, stand with { Torso = 8f, Head = 14f, ArmF = 30f, ElbowF = 40f, Brush = 10f, ArmB = 5f }),
            new PoseKey(0.22f, stand with
            {
                HipsX = -0.06f,
                HipsY = -0.22f,
                Torso = 14f,
                Head = 22f,
                ArmF = 75f,
                ElbowF = 25f,
                Brush = 80f,
                ArmB = 70f,
                ElbowB = 30f,
                Palette = 40f,
                FootFX = 0.16f,
                FootBX = -0.12f,
            }, Easing.EaseIn),
            new PoseKey(0.62f, lying with
            {
                HipsTurn = 55f,
                HipsX = -0.3f,
                HipsY = -0.48f,
                Torso = 6f,
                Head = 10f,
                Hat = 0f,
                ArmF = 100f,
                ElbowF = 10f,
                Brush = 100f,
                ArmB = 110f,
                ElbowB = 20f,
                Palette = 90f,
                FootFY = 0.12f,
                FootFAngle = 40f,
                FootBX = 0.3f,
                FootBY = 0.05f,
                FootBAngle = 30f,
            }, Easing.EaseIn),
            new PoseKey(0.8f, lying, Easing.EaseOut),
            new PoseKey(0.95f, lying with { HipsTurn = 86f, HipsY = LyingHipsY + 0.04f, Head = 4f }),
            new PoseKey(1.15f, lying with { Head = -8f }),
            new PoseKey(DieDuration, lying with { Head = -8f })));
    }
}
