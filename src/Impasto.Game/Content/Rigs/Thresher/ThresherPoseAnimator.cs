using Impasto.Engine.Skeletal;
using R = Impasto.Game.Content.Rigs.Thresher.ThresherRig;

namespace Impasto.Game.Content.Rigs.Thresher;

/// <summary>Turns a list of <see cref="ThresherPose"/> keys into the bone keys of one animation.</summary>
/// <remarks>Every animation keys every posed bone, so a cross-fade between any two clips blends the whole figure.
/// Keys hold offsets from the setup pose, which is what the skeleton adds them to.</remarks>
internal static class ThresherPoseAnimator
{
    /// <summary>Keys every posed bone of the Thresher in <paramref name="a"/> from <paramref name="keys"/>, in time order.</summary>
    public static AnimationBuilder Animate(AnimationBuilder a, params ThresherPoseKey[] keys)
    {
        a.Translate(R.HipsBone, k =>
        {
            foreach (var key in keys) k.At(key.Time, key.Pose.HipsX, key.Pose.HipsY, key.Ease);
        });
        a.Scale(R.RootBone, k =>
        {
            foreach (var key in keys) k.At(key.Time, key.Pose.Turn, 1f, key.Ease);
        });
        Rotate(a, R.TorsoBone, keys, static p => p.Lean);
        Rotate(a, R.HeadBone, keys, static p => p.Head);
        Rotate(a, R.ArmFrontBone, keys, static p => p.ArmF - R.ArmSetup);
        Rotate(a, R.ForearmFrontBone, keys, static p => p.ElbowF);
        // The blade is aimed in the torso's frame; its bone hangs from the wrist at the end of the arm.
        Rotate(a, R.BladeBone, keys, static p => p.BladeAim - p.ArmF - p.ElbowF);
        Rotate(a, R.ArmBackBone, keys, static p => p.ArmB - R.ArmSetup);
        Rotate(a, R.ForearmBackBone, keys, static p => p.ElbowB);
        Rotate(a, R.ThighFrontBone, keys, static p => p.ThighF);
        Rotate(a, R.ShinFrontBone, keys, static p => -p.KneeF);
        Rotate(a, R.ThighBackBone, keys, static p => p.ThighB);
        Rotate(a, R.ShinBackBone, keys, static p => -p.KneeB);
        return a;
    }

    private static void Rotate(AnimationBuilder a, string bone, ThresherPoseKey[] keys, Func<ThresherPose, float> angle) =>
        a.Rotate(bone, k =>
        {
            foreach (var key in keys) k.At(key.Time, angle(key.Pose), key.Ease);
        });
}
