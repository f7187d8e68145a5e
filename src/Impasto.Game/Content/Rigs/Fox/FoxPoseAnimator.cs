using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Fox;

/// <summary>Turns a list of <see cref="FoxPose"/> keys into the bone keys of one animation.</summary>
/// <remarks>Every animation keys every posed bone, so a cross-fade between any two clips blends the whole fox.</remarks>
internal static class FoxPoseAnimator
{
    /// <summary>Keys every posed bone of the fox in <paramref name="a"/> from <paramref name="keys"/>, in time order.</summary>
    public static AnimationBuilder Animate(AnimationBuilder a, params FoxKey[] keys)
    {
        a.Translate(FoxRig.BodyBone, k =>
        {
            foreach (var key in keys) k.At(key.Time, 0f, key.Pose.BodyY, key.Ease);
        });
        Rotate(a, FoxRig.BodyBone, keys, static p => p.Tilt);
        Rotate(a, FoxRig.HeadBone, keys, static p => p.Head);
        Rotate(a, FoxRig.JawBone, keys, static p => p.Jaw);
        Rotate(a, FoxRig.TailBone, keys, static p => p.Tail);
        Rotate(a, FoxRig.TailTipBone, keys, static p => p.TailTip);
        Rotate(a, FoxRig.WingNearBone, keys, static p => p.WingN);
        Rotate(a, FoxRig.WingNearTipBone, keys, static p => p.WingNTip);
        Rotate(a, FoxRig.WingFarBone, keys, static p => p.WingF);
        Rotate(a, FoxRig.WingFarTipBone, keys, static p => p.WingFTip);
        Rotate(a, FoxRig.LegFrontBone, keys, static p => p.Legs);
        Rotate(a, FoxRig.LegBackBone, keys, static p => p.Legs * 0.8f);
        return a;
    }

    private static void Rotate(AnimationBuilder a, string bone, FoxKey[] keys, Func<FoxPose, float> angle) =>
        a.Rotate(bone, k =>
        {
            foreach (var key in keys) k.At(key.Time, angle(key.Pose), key.Ease);
        });
}
