using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Reaper;

/// <summary>Turns a list of <see cref="ReaperPose"/> keys into the bone keys of one animation.</summary>
/// <remarks>
/// Every animation keys every posed bone, so a cross-fade between any two clips blends the whole
/// figure instead of leaving a bone where the last clip put it. Keys hold offsets from the setup
/// pose, which is what the skeleton adds them to.
/// </remarks>
internal static class ReaperPoseAnimator
{
    /// <summary>Keys every posed bone of the Reaper in <paramref name="a"/> from <paramref name="keys"/>, in time order.</summary>
    public static AnimationBuilder Animate(AnimationBuilder a, params ReaperPoseKey[] keys)
    {
        a.Translate(ReaperRig.HipsBone, k =>
        {
            foreach (var key in keys) k.At(key.Time, key.Pose.HipsX, key.Pose.HipsY, key.Ease);
        });
        a.Scale(ReaperRig.RobeBone, k =>
        {
            foreach (var key in keys) k.At(key.Time, 1f, key.Pose.RobeStretch, key.Ease);
        });
        a.Translate(ReaperRig.FootFrontBone, k =>
        {
            foreach (var key in keys) k.At(key.Time, key.Pose.FootFX - ReaperRig.FootFrontX, key.Pose.FootFY, key.Ease);
        });
        a.Translate(ReaperRig.FootBackBone, k =>
        {
            foreach (var key in keys) k.At(key.Time, key.Pose.FootBX - ReaperRig.FootBackX, key.Pose.FootBY, key.Ease);
        });
        Rotate(a, ReaperRig.ChestBone, keys, static p => p.Lean);
        Rotate(a, ReaperRig.HeadBone, keys, static p => p.Head);
        Rotate(a, ReaperRig.RobeBone, keys, static p => p.Robe);
        Rotate(a, ReaperRig.TailBone, keys, static p => p.Tail);
        Rotate(a, ReaperRig.ArmFrontBone, keys, static p => p.ArmF - ReaperRig.ArmFrontSetup);
        Rotate(a, ReaperRig.ForearmFrontBone, keys, static p => p.ElbowF - ReaperRig.ElbowFrontSetup);
        // The shaft is aimed in the chest's frame; its bone hangs from the hand at the end of the arm.
        Rotate(a, ReaperRig.ScytheBone, keys, static p => p.ScytheAim - p.ArmF - p.ElbowF - ReaperRig.ScytheSetup);
        Rotate(a, ReaperRig.ArmBackBone, keys, static p => p.ArmB - ReaperRig.ArmBackSetup);
        Rotate(a, ReaperRig.ForearmBackBone, keys, static p => p.ElbowB - ReaperRig.ElbowBackSetup);
        Rotate(a, ReaperRig.HandBackBone, keys, static p => p.HandB);
        return a;
    }

    private static void Rotate(AnimationBuilder a, string bone, ReaperPoseKey[] keys, Func<ReaperPose, float> angle) =>
        a.Rotate(bone, k =>
        {
            foreach (var key in keys) k.At(key.Time, angle(key.Pose), key.Ease);
        });
}
