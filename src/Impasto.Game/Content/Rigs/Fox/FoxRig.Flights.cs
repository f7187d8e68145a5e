/*
 * Adds the fox's non-attack clips to the skeleton being built. The hover, glide and climb each
 * vary the shared Up and Down poses and pass through Calm, which resets the eyes and rim and hides
 * the flames, so nothing an attack clip set lingers. The split and the fall key their own eye and
 * rim colours instead.
 */
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Fox.FoxColors;
using K = Impasto.Game.Content.Rigs.Fox.FoxKey;
using P = Impasto.Game.Content.Rigs.Fox.FoxPose;

namespace Impasto.Game.Content.Rigs.Fox;

// The clips that are not attacks: hovering, gliding, climbing, the split's burst and the fall.
public static partial class FoxRig
{
    private static void DeclareFlights(SkeletonBuilder b)
    {
        var up = P.Up;
        var down = P.Down;
        // The first and last keys hold the same pose, so the loop closes without a jump; the glide
        // and the climb keep this rule too.
        b.Animation(Hover, 0.8f, a => Calm(FoxPoseAnimator.Animate(a,
            new K(0f, up, Easing.EaseIn), new K(0.4f, down, Easing.EaseOut), new K(0.8f, up))));

        // Only the named parts change; the wing tips and head keep their wing-beat values. The
        // near wing swings 50 degrees here, against 108 in the hover.
        var glideUp = up with { Tilt = -8f, WingN = -10f, WingF = -6f, Tail = -10f, Legs = -30f };
        var glideDown = down with { Tilt = -10f, WingN = 40f, WingF = 35f, Tail = -4f, Legs = -30f };
        b.Animation(Glide, 0.6f, a => Calm(FoxPoseAnimator.Animate(a,
            new K(0f, glideUp), new K(0.3f, glideDown), new K(0.6f, glideUp))));

        // The near wing swings from -40 to 95, 135 degrees in 0.22 s, which makes this the hardest
        // beat of the three.
        var climbUp = up with { Tilt = 12f, WingN = -40f, WingF = -34f, Head = 8f, Legs = -20f };
        var climbDown = down with { Tilt = 10f, WingN = 95f, WingF = 85f, Head = 4f, Legs = -20f };
        b.Animation(Rise, 0.45f, a => Calm(FoxPoseAnimator.Animate(a,
            new K(0f, climbUp, Easing.EaseIn), new K(0.22f, climbDown, Easing.EaseOut), new K(0.45f, climbUp))));

        var flare = new P(BodyY: 0.1f, Tilt: 10f, Head: 20f, Jaw: -20f, Tail: -30f, WingN: -50f, WingNTip: -20f, WingF: -45f, WingFTip: -20f, Legs: 30f);
        // The rim pulses twice: gold at 0.3, ink at 0.5, then gold from 0.6 to the end, so it is
        // lit at the burst at SplitTime.
        b.Animation(Split, 1.0f, a => FoxPoseAnimator.Animate(a,
                new K(0f, up), new K(0.35f, flare with { Tilt = -15f }), new K(0.6f, flare), new K(SplitTime, flare with { WingN = -70f, WingF = -65f }), new K(1.0f, flare))
            .SlotColor(EyeSlot, k => k.At(0f, C.Eye).At(0.3f, C.EyeFlare))
            .SlotColor(AuraSlot, k => k.At(0f, C.Ink).At(0.3f, C.Aura).At(0.5f, C.Ink).At(0.6f, C.Aura)));

        var limp = new P(BodyY: -0.1f, Tilt: -70f, Head: -30f, Jaw: -25f, Tail: 40f, TailTip: 20f, WingN: 110f, WingNTip: -40f, WingF: 100f, WingFTip: -35f, Legs: 40f);
        // Two equal limp keys hold the final pose from 1.1 to 1.5, while the eyes reach dark at
        // 1.2.
        b.Animation(Die, 1.5f, a => FoxPoseAnimator.Animate(a,
                new K(0f, up with { Tilt = 20f, Head = 25f }, Easing.EaseOut), new K(0.3f, up with { Tilt = 25f, Head = 35f, Jaw = -30f }), new K(1.1f, limp), new K(1.5f, limp))
            .SlotColor(EyeSlot, k => k.At(0f, C.EyeFlare).At(1.2f, C.Dark))
            .SlotColor(AuraSlot, k => k.At(0f, C.Ink)));
    }

    /// <summary>Eyes at their glow and the rim dark: what every calm clip shows.</summary>
    private static AnimationBuilder Calm(AnimationBuilder a) => a
        .SlotColor(EyeSlot, k => k.At(0f, C.Eye))
        .SlotColor(AuraSlot, k => k.At(0f, C.Ink))
        .SlotAttachment(FlameSlot, k => k.Hide(0f))
        .SlotAttachment(FlameCoreSlot, k => k.Hide(0f));
}
