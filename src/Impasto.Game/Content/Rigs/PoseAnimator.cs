using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

/// <summary>Turns a list of <see cref="PainterPose"/> keys into the bone keys of one animation.</summary>
/// <remarks>
/// Every animation keys every posed bone, so a cross-fade between any two of them blends the whole
/// body rather than leaving a bone at whatever the last clip put it. Legs are solved per key with a
/// two-bone reach, knees bending forward; between keys the angles ease, so feet stay close to
/// their targets when keys are dense (the walks) and arc naturally when they are not.
/// </remarks>
internal static class PoseAnimator
{
    private const float RadToDeg = 180f / MathF.PI;
    private const float DegToRad = MathF.PI / 180f;

    // A leg is never solved quite straight, so a knee always knows which way to bend.
    private const float ReachSlack = 0.002f;

    /// <summary>Keys every posed bone of the painter in <paramref name="a"/> from <paramref name="keys"/>, in time order.</summary>
    public static AnimationBuilder Animate(AnimationBuilder a, params PoseKey[] keys)
    {
        var legsF = new LegAngles[keys.Length];
        var legsB = new LegAngles[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var p = keys[i].Pose;
            legsF[i] = Reach(p, PainterRig.HipJointX, p.FootFX, p.FootFY, p.FootFAngle);
            legsB[i] = Reach(p, -PainterRig.HipJointX, p.FootBX, p.FootBY, p.FootBAngle);
        }

        a.Translate(PainterRig.HipsBone, k =>
        {
            foreach (var key in keys) k.At(key.Time, key.Pose.HipsX, key.Pose.HipsY, key.Ease);
        });
        Rotate(a, PainterRig.HipsBone, keys, (p, _) => p.HipsTurn);
        Rotate(a, PainterRig.TorsoBone, keys, (p, _) => p.Torso);
        Rotate(a, PainterRig.HeadBone, keys, (p, _) => p.Head);
        Rotate(a, PainterRig.HatBone, keys, (p, _) => p.Hat);
        Rotate(a, PainterRig.UpperArmFrontBone, keys, (p, _) => p.ArmF);
        Rotate(a, PainterRig.ForearmFrontBone, keys, (p, _) => p.ElbowF);
        Rotate(a, PainterRig.HandFrontBone, keys, (p, _) => p.Brush - p.ArmF - p.ElbowF);
        Rotate(a, PainterRig.UpperArmBackBone, keys, (p, _) => p.ArmB);
        Rotate(a, PainterRig.ForearmBackBone, keys, (p, _) => p.ElbowB);
        Rotate(a, PainterRig.HandBackBone, keys, (p, _) => p.Palette - p.ArmB - p.ElbowB);
        Rotate(a, PainterRig.ThighFrontBone, keys, (_, i) => legsF[i].Thigh);
        Rotate(a, PainterRig.ShinFrontBone, keys, (_, i) => legsF[i].Knee);
        Rotate(a, PainterRig.FootFrontBone, keys, (_, i) => legsF[i].Foot);
        Rotate(a, PainterRig.ThighBackBone, keys, (_, i) => legsB[i].Thigh);
        Rotate(a, PainterRig.ShinBackBone, keys, (_, i) => legsB[i].Knee);
        Rotate(a, PainterRig.FootBackBone, keys, (_, i) => legsB[i].Foot);
        return a;
    }

    /// <summary>The thigh, knee and foot angles that put the ankle of the leg hung at <paramref name="jointX"/> on its target.</summary>
    /// <remarks>A target out of reach gets a leg pointing straight at it, the knee just short of locked.</remarks>
    public static LegAngles Reach(in PainterPose pose, float jointX, float footX, float lift, float footAngle)
    {
        var (sin, cos) = MathF.SinCos(pose.HipsTurn * DegToRad);
        var hipX = pose.HipsX + cos * jointX;
        var hipY = PainterRig.HipsHeight + pose.HipsY + sin * jointX;
        var ankleY = PainterRig.FeetY + PainterRig.AnkleHeight + lift;
        float wx = footX - hipX, wy = ankleY - hipY;
        // Into the hips' frame, which the legs hang from.
        float dx = cos * wx + sin * wy, dy = -sin * wx + cos * wy;

        const float l1 = PainterRig.ThighLength, l2 = PainterRig.ShinLength;
        var d = Math.Clamp(MathF.Sqrt(dx * dx + dy * dy), MathF.Abs(l1 - l2) + ReachSlack, l1 + l2 - ReachSlack);
        var toFoot = MathF.Atan2(dx, -dy);
        var atHip = MathF.Acos(Math.Clamp((l1 * l1 + d * d - l2 * l2) / (2f * l1 * d), -1f, 1f));
        var atKnee = MathF.Acos(Math.Clamp((l1 * l1 + l2 * l2 - d * d) / (2f * l1 * l2), -1f, 1f));
        var thigh = (toFoot + atHip) * RadToDeg;
        var knee = -(MathF.PI - atKnee) * RadToDeg;
        return new LegAngles(thigh, knee, footAngle - pose.HipsTurn - thigh - knee);
    }

    private static void Rotate(AnimationBuilder a, string bone, PoseKey[] keys, Func<PainterPose, int, float> angle) =>
        a.Rotate(bone, k =>
        {
            for (var i = 0; i < keys.Length; i++) k.At(keys[i].Time, angle(keys[i].Pose, i), keys[i].Ease);
        });
}
