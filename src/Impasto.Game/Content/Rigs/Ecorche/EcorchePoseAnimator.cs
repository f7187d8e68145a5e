using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Ecorche;

/// <summary>One timed key of <see cref="EcorchePose"/>.</summary>
internal readonly record struct EcorcheKey(float Time, EcorchePose Pose, Easing Ease = Easing.EaseInOut);

/// <summary>Keys every posed bone of the Sculpture from a list of poses, so a cross-fade between clips blends the whole figure.</summary>
internal static class EcorchePoseAnimator
{
    /// <summary>Keys <paramref name="a"/> from <paramref name="keys"/>, in time order.</summary>
    public static AnimationBuilder Animate(AnimationBuilder a, params EcorcheKey[] keys)
    {
        a.Translate(EcorcheRig.HipsBone, k =>
        {
            foreach (var key in keys) k.At(key.Time, key.Pose.HipsX, key.Pose.HipsY, key.Ease);
        });
        Rotate(a, EcorcheRig.ChestBone, keys, static p => p.Lean);
        Rotate(a, EcorcheRig.HeadBone, keys, static p => p.Head);
        Rotate(a, EcorcheRig.ArmFrontBone, keys, static p => p.ArmF);
        Rotate(a, EcorcheRig.ForearmFrontBone, keys, static p => p.ForeF);
        Rotate(a, EcorcheRig.ArmBackBone, keys, static p => p.ArmB);
        Rotate(a, EcorcheRig.ForearmBackBone, keys, static p => p.ForeB);
        Rotate(a, EcorcheRig.ThighFrontBone, keys, static p => p.ThighF);
        Rotate(a, EcorcheRig.ShinFrontBone, keys, static p => p.ShinF);
        Rotate(a, EcorcheRig.ThighBackBone, keys, static p => p.ThighB);
        Rotate(a, EcorcheRig.ShinBackBone, keys, static p => p.ShinB);
        return a;
    }

    private static void Rotate(AnimationBuilder a, string bone, EcorcheKey[] keys, Func<EcorchePose, float> angle) =>
        a.Rotate(bone, k =>
        {
            foreach (var key in keys) k.At(key.Time, angle(key.Pose), key.Ease);
        });
}
