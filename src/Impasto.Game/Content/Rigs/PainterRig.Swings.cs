/*
 * Turns sets of four poses into the four attack clips. DeclareSwings describes each swing as rest,
 * wind-up, hit and follow-through, and Swing keys them at shared times, returning to the rest pose
 * at the end. Swing also fires HitEvent at the same AttackHitTime constant that places the hit
 * pose, so moving that constant shifts both together. The ground swings start from Stand and the
 * jump swings from Air, so editing either base pose changes every value a swing does not override.
 */
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

// The four brush swings. Each winds up for the first quarter second of its own time, strikes at
// AttackHitTime (0.15 s of game time at the 1.5 the game plays them at, when the game tests for the
// hit), follows through and recovers by AttackDuration. The lunge moves the hips, never the root,
// so a thrust does not carry the painter along.
public static partial class PainterRig
{
    /// <summary>
    /// Must stay between 0 and AttackHitTime (0.225). At the 1.5 time scale the wind-up pose is
    /// reached after about 0.087 s of game time, leaving about 0.063 s for the strike.
    /// </summary>
    private const float WindUpTime = 0.13f;
    /// <summary>
    /// Must stay between AttackHitTime and AttackDuration. It falls at 0.2 s of game time, so the
    /// recovery takes the remaining 0.133 s.
    /// </summary>
    private const float FollowTime = 0.3f;

    private static void DeclareSwings(SkeletonBuilder b)
    {
        var stand = PainterPose.Stand;
        var air = Air;

        // The overhead slash brings ArmF down from 150 through 95 to 60 while Brush goes from 150
        // through 15 to -50. The foot values are the same in the hit and follow-through poses, so
        // the stance holds while the upper body finishes the blow.
        Swing(b, Attack, stand,
            stand with
            {
                HipsX = -0.05f,
                HipsY = -0.04f,
                Torso = 10f,
                Head = 6f,
                ArmF = 150f,
                ElbowF = 30f,
                Brush = 150f,
                ArmB = -10f,
                ElbowB = 70f,
                Palette = -20f,
                FootFX = 0.16f,
                FootBX = -0.12f,
            },
            stand with
            {
                HipsX = 0.1f,
                HipsY = -0.08f,
                Torso = -16f,
                Head = -6f,
                ArmF = 95f,
                ElbowF = 5f,
                Brush = 15f,
                ArmB = 20f,
                ElbowB = 80f,
                Palette = 0f,
                FootFX = 0.34f,
                FootBX = -0.16f,
            },
            stand with
            {
                HipsX = 0.1f,
                HipsY = -0.09f,
                Torso = -18f,
                Head = -6f,
                ArmF = 60f,
                ElbowF = 10f,
                Brush = -50f,
                ArmB = 25f,
                ElbowB = 80f,
                Palette = 0f,
                FootFX = 0.34f,
                FootBX = -0.16f,
            });

        // Kept in a local because the thrust's hit and follow-through both build on it. HipsX of
        // 0.26 and FootFX of 0.62 supply the long step, and ElbowF of 0 extends the arm.
        var lunge = stand with
        {
            HipsX = 0.26f,
            HipsY = -0.16f,
            Torso = -16f,
            Head = -8f,
            ArmF = 92f,
            ElbowF = 0f,
            Brush = 2f,
            ArmB = -55f,
            ElbowB = 15f,
            Palette = -40f,
            FootFX = 0.62f,
            FootBX = -0.26f,
            FootBAngle = -10f,
        };
        // The wind-up folds the arm, with ElbowF at 110, and the hit opens it to 0. The
        // follow-through alters the lunge by only a degree or two and 0.01 of hip travel, so the
        // thrust stays extended until the recovery.
        Swing(b, Attack1, stand,
            stand with
            {
                HipsX = -0.08f,
                HipsY = -0.07f,
                Torso = 6f,
                Head = 2f,
                ArmF = 30f,
                ElbowF = 110f,
                Brush = 8f,
                ArmB = -20f,
                ElbowB = 50f,
                Palette = -20f,
                FootFX = 0.22f,
                FootBX = -0.16f,
            },
            lunge,
            lunge with { HipsX = 0.25f, HipsY = -0.17f, Torso = -17f, ArmF = 90f, ElbowF = 2f, Brush = 0f });

        // No foot values are set, so the legs keep the Air pose for the whole clip and only the
        // hips and upper body act.
        Swing(b, JumpAttack, air,
            air with { Torso = 6f, Head = 4f, ArmF = 150f, ElbowF = 40f, Brush = 175f, ArmB = 20f },
            air with { HipsX = 0.05f, Torso = -12f, Head = -4f, ArmF = 90f, ElbowF = 5f, Brush = 0f, ArmB = 60f },
            air with { HipsX = 0.05f, Torso = -14f, Head = -4f, ArmF = 55f, ElbowF = 10f, Brush = -45f, ArmB = 60f });

        // The downward swing leans further, with Torso at -22 against -12 in the level one, and
        // carries Brush on to -60. ElbowB and FootFX are set only from the hit onwards, so during
        // the wind-up they still come from Air.
        Swing(b, JumpAttack2, air,
            air with { Torso = 8f, Head = 6f, ArmF = 170f, ElbowF = 20f, Brush = 100f, ArmB = 30f, FootFY = 0.36f, FootBY = 0.22f },
            air with
            {
                Torso = -22f,
                Head = -10f,
                ArmF = 70f,
                ElbowF = 0f,
                Brush = -28f,
                ArmB = 70f,
                ElbowB = 30f,
                FootFX = 0.24f,
                FootFY = 0.38f,
                FootBY = 0.26f,
            },
            air with
            {
                Torso = -24f,
                Head = -10f,
                ArmF = 50f,
                ElbowF = 0f,
                Brush = -60f,
                ArmB = 70f,
                ElbowB = 30f,
                FootFX = 0.24f,
                FootFY = 0.38f,
                FootBY = 0.26f,
            });
    }

    /// <summary>A swing from <paramref name="rest"/> through wind-up, hit and follow-through back to rest, with the hit event on the hit frame.</summary>
    private static void Swing(SkeletonBuilder b, string name, PainterPose rest, PainterPose windUp, PainterPose hit, PainterPose follow) =>
        b.Animation(name, AttackDuration, a => PoseAnimator.Animate(a,
                new PoseKey(0f, rest),
                new PoseKey(WindUpTime, windUp, Easing.EaseIn),
                new PoseKey(AttackHitTime, hit, Easing.EaseOut),
                new PoseKey(FollowTime, follow),
                new PoseKey(AttackDuration, rest))
            .Event(AttackHitTime, HitEvent));
}
