/*
 * Builds three second-life clips from poses derived from P.Stand, layering furnace, eye and blade
 * colours over the body's keys. Poses that must meet a hit or the whirl's start are keyed at the
 * shared constants High2HitTime, BackHitTime and SpinTime, while their neighbours use plain
 * numbers. The spin's keys are generated in a loop.
 */
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Thresher.ThresherColors;
using K = Impasto.Game.Content.Rigs.Thresher.ThresherPoseKey;
using P = Impasto.Game.Content.Rigs.Thresher.ThresherPose;

namespace Impasto.Game.Content.Rigs.Thresher;

// The second life's blows: the kick again, the great swing with its back swing, and the spin, whose
// arms spread and furnace flares gold before the whole figure whirls and the shots fly.
public static partial class ThresherRig
{
    private static void DeclareSecondLife(SkeletonBuilder b)
    {
        var stand = P.Stand;
        b.Animation(Kick2, 1.2f, a => KickKeys(a));

        var coil = stand with { HipsX = -0.2f, HipsY = -0.1f, Lean = 24f, Head = 14f, ArmF = 140f, ElbowF = 20f, BladeAim = 140f, ArmB = 30f, ElbowB = 30f, ThighF = 20f, KneeF = 10f, ThighB = -24f, KneeB = 16f };
        var slam = stand with { HipsX = 0.3f, HipsY = -0.45f, Lean = -32f, Head = -10f, ArmF = -30f, ElbowF = -10f, BladeAim = -60f, ArmB = -150f, ThighF = 44f, KneeF = 40f, ThighB = -26f, KneeB = 12f };
        var back = stand with { HipsX = 0.05f, HipsY = -0.3f, Lean = 10f, Head = 4f, ArmF = -170f, ElbowF = 10f, BladeAim = -200f, ArmB = -60f, ThighF = 20f, KneeF = 20f, ThighB = -30f, KneeB = 20f };
        // Keys must stay in time order: High2HitTime (1.17) has to lie between 1.08 and 1.38, and
        // BackHitTime (1.5) between 1.38 and 1.7. The glint peaks at 1.05 s, 0.12 s ahead of the
        // first hit, and does not follow the constant if that moves.
        b.Animation(AttackHigh2, 2f, a => Glint(Eyes(Furnace(ThresherPoseAnimator.Animate(a,
                        new K(0f, stand, Easing.EaseOut), new K(0.8f, coil), new K(1.08f, coil with { Lean = 28f, BladeAim = 155f }, Easing.EaseIn),
                        new K(High2HitTime, slam, Easing.EaseOut), new K(1.38f, slam with { BladeAim = -80f }, Easing.EaseIn), new K(BackHitTime, back, Easing.EaseOut),
                        new K(1.7f, back), new K(2f, stand)),
                    k => k.At(0f, C.Furnace).At(0.4f, C.HighFlare).At(1.55f, C.HighFlare).At(1.9f, C.Furnace)),
                k => k.At(0f, C.Eye).At(0.5f, Color.White).At(1.6f, Color.White).At(2f, C.Eye)),
            0.8f, 1.05f));

        var spread = stand with { HipsY = -0.15f, Lean = 4f, Head = 10f, ArmF = 10f, ElbowF = 0f, BladeAim = 10f, ArmB = 170f, ElbowB = 0f, ThighF = 18f, ThighB = -18f };
        b.Animation(Spin, 3.2f, a =>
        {
            // The figure whirls by squeezing through zero width and out the other way, four times a second.
            var keys = new List<K> { new(0f, stand, Easing.EaseOut), new(SpinTime, spread) };
            var width = 1f;
            // Passes run from 0.525 s to 2.9 s in steps of 0.125 s, twenty in all. The even count
            // leaves the last Turn at 1, at 2.9625 s, before the stand at 3.2 s; an odd count
            // would end it at −1.
            for (var t = SpinTime + 0.125f; t < 2.95f; t += 0.125f)
            {
                width = -width;
                // The sign flips before each pair of keys: the first pass gives −0.15 at 0.525 s
                // and −1 at 0.5875 s, the next 0.15 at 0.65 s and 1 at 0.7125 s. The narrow key
                // puts the crossing through zero just before it.
                keys.Add(new K(t, spread with { Turn = width * 0.15f, HipsY = -0.05f }, Easing.Linear));
                keys.Add(new K(t + 0.0625f, spread with { Turn = width, HipsY = -0.1f }, Easing.Linear));
            }
            keys.Add(new K(3.2f, stand));
            Eyes(Furnace(ThresherPoseAnimator.Animate(a, [.. keys]),
                    k => k.At(0f, C.Furnace).At(SpinTime, C.SpinFlare).At(2.9f, C.SpinFlare).At(3.2f, C.Furnace)),
                k => k.At(0f, C.Eye).At(SpinTime, Color.White).At(3.2f, C.Eye));
        });
    }
}
