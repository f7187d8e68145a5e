/*
 * Adds the fox's attack clips to the skeleton being built: the big fox's fan of fire and dive, the
 * small fox's shot and dive. Each clip is a list of timed poses that FoxPoseAnimator spreads over
 * the bones, followed by colour and attachment keys for the eyes, the rim and the flames. Keys
 * around an event are offsets from the timing constants beside the clip names, so moving a
 * constant moves the picture with it. Create calls DeclareAttacks after the bones and slots named
 * here have been declared.
 */
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Fox.FoxColors;
using K = Impasto.Game.Content.Rigs.Fox.FoxKey;
using P = Impasto.Game.Content.Rigs.Fox.FoxPose;

namespace Impasto.Game.Content.Rigs.Fox;

// The attacks. Each has its own tell before its frame: the fan's head thrown back with fire in the
// jaws; the dive's rearing with wings raised and the rim flaring gold; the landing blows' wings
// lifted high; the small fox's shot drawn back, its dive reared up over its marked spot.
public static partial class FoxRig
{
    /// <summary>
    /// Pose values are turns from the setup, so a part left out of a pose stays at its setup angle.
    /// A negative wing turn raises the wing, a negative jaw turn opens the mouth and a positive
    /// tilt lifts the nose.
    /// </summary>
    private static void DeclareAttacks(SkeletonBuilder b)
    {
        var up = P.Up;

        var throwBack = new P(BodyY: 0.05f, Tilt: 14f, Head: 38f, Jaw: -8f, Tail: -20f, WingN: -45f, WingNTip: 10f, WingF: -40f, WingFTip: 10f, Legs: 20f);
        var breathe = new P(BodyY: -0.05f, Tilt: -12f, Head: -30f, Jaw: -35f, Tail: 5f, WingN: 30f, WingNTip: -20f, WingF: 25f, WingFTip: -15f, Legs: -10f);
        // The extra throw at 0.56 eases in, then the head whips from 44 to -30 degrees by 0.64,
        // across WaveTime. The flame shows from 0.12 to 0.65, so it vanishes just after the breath
        // pose is reached.
        b.Animation(Wave, 1.1f, a => Fire(FoxPoseAnimator.Animate(a,
                    new K(0f, up, Easing.EaseOut), new K(0.45f, throwBack), new K(0.56f, throwBack with { Head = 44f, Tilt = 16f }, Easing.EaseIn),
                    new K(WaveTime + 0.04f, breathe, Easing.EaseOut), new K(0.85f, breathe with { Jaw = -20f }), new K(1.1f, up)), 0.12f, WaveTime + 0.05f)
            .SlotColor(EyeSlot, k => k.At(0f, C.Eye).At(0.3f, C.EyeFlare).At(0.8f, C.Eye))
            .SlotColor(AuraSlot, k => k.At(0f, C.Ink)));

        // The near wing's setup is 123 degrees, so with the body's tilt it stands at 123 - 60 + 32
        // = 95, almost upright.
        var rear = new P(BodyY: 0.2f, Tilt: 32f, Head: 20f, Tail: -40f, TailTip: -20f, WingN: -60f, WingNTip: -25f, WingF: -55f, WingFTip: -22f, Legs: 40f);
        var plunge = new P(BodyY: 0f, Tilt: -60f, Head: -15f, Jaw: -15f, Tail: -60f, TailTip: -10f, WingN: 35f, WingNTip: 40f, WingF: 30f, WingFTip: 35f, Legs: -40f);
        var landed = new P(BodyY: -0.15f, Tilt: 0f, Head: -8f, Tail: 10f, WingN: 60f, WingNTip: -20f, WingF: 55f, WingFTip: -18f, Legs: 10f);
        var wingsHigh = new P(BodyY: 0.05f, Tilt: 8f, Head: 10f, Jaw: -10f, Tail: -25f, WingN: -70f, WingNTip: -30f, WingF: -65f, WingFTip: -28f, Legs: 10f);
        // The same sum gives 123 + 110 - 6 = 227 degrees: the near wing points back and down,
        // below the body.
        var slam = new P(BodyY: -0.2f, Tilt: -6f, Head: -12f, Jaw: -30f, Tail: 15f, WingN: 110f, WingNTip: -10f, WingF: 100f, WingFTip: -8f, Legs: 15f);
        var winded = new P(BodyY: -0.22f, Tilt: -10f, Head: -22f, Jaw: -12f, Tail: 30f, TailTip: 15f, WingN: 100f, WingNTip: -35f, WingF: 92f, WingFTip: -30f, Legs: 20f);
        // The fixed keys at 1.7 and 2.3 sit among keys derived from constants, and times must keep
        // rising: LandingBlowTime + 0.06 has to stay below 1.7, and MoveBackTime - 0.05 above 2.3.
        // The rim's second ink key, at 1.05, holds it dark from 0.75 until the glow that announces
        // the landing blows.
        b.Animation(Dive, MoveBackTime + 0.2f, a => FoxPoseAnimator.Animate(a,
                new K(0f, up, Easing.EaseOut), new K(0.4f, rear), new K(StrikeDownTime - 0.03f, rear with { Tilt = 36f, WingN = -66f }, Easing.EaseIn),
                new K(StrikeDownTime + 0.12f, plunge), new K(LandTime - 0.02f, plunge with { Tilt = -50f }, Easing.EaseOut),
                new K(LandTime + 0.08f, landed), new K(LandingBlowTime - 0.08f, wingsHigh), new K(LandingBlowTime - 0.02f, wingsHigh with { WingN = -76f, WingF = -70f }, Easing.EaseIn),
                new K(LandingBlowTime + 0.06f, slam, Easing.EaseOut), new K(1.7f, winded), new K(2.3f, winded with { BodyY = -0.16f, Head = -16f }),
                new K(MoveBackTime - 0.05f, winded), new K(MoveBackTime + 0.2f, up))
            .SlotColor(EyeSlot, k => k.At(0f, C.Eye).At(0.2f, C.EyeFlare).At(1.45f, C.EyeFlare).At(1.7f, C.Dark).At(MoveBackTime, C.Eye))
            .SlotColor(AuraSlot, k => k.At(0f, C.Ink).At(0.15f, C.Aura).At(0.3f, Color.White).At(0.45f, C.Aura).At(StrikeDownTime + 0.2f, C.Ink)
                .At(LandTime + 0.1f, C.Ink).At(LandingBlowTime - 0.2f, C.Aura).At(LandingBlowTime + 0.1f, C.Ink))
            .SlotAttachment(FlameSlot, k => k.Hide(0f)).SlotAttachment(FlameCoreSlot, k => k.Hide(0f)));

        var draw = new P(BodyY: 0.05f, Tilt: 10f, Head: 25f, Jaw: -5f, Tail: -15f, WingN: -40f, WingNTip: 10f, WingF: -35f, WingFTip: 10f);
        var snap = new P(Tilt: -8f, Head: -20f, Jaw: -30f, WingN: 25f, WingF: 20f);
        // Fire places its last colour key 0.05 before the flame hides and another 0.25 after it
        // shows, so the two times must lie more than 0.3 apart; here they are 0.1 and 0.54.
        b.Animation(Shot, 0.9f, a => Fire(FoxPoseAnimator.Animate(a,
                    new K(0f, up, Easing.EaseOut), new K(ShootTime - 0.06f, draw, Easing.EaseIn), new K(ShootTime + 0.04f, snap, Easing.EaseOut), new K(0.9f, up)),
                0.1f, ShootTime + 0.04f)
            .SlotColor(EyeSlot, k => k.At(0f, C.Eye).At(0.25f, C.EyeFlare).At(0.7f, C.Eye))
            .SlotColor(AuraSlot, k => k.At(0f, C.Ink)));

        // Shares the big dive's poses but goes from the plunge straight to the slam at 1.15, with
        // no separate lift of the wings.
        b.Animation(Strike, SmallMoveBackTime + 0.1f, a => FoxPoseAnimator.Animate(a,
                new K(0f, up, Easing.EaseOut), new K(SmallStrikeTime - 0.05f, rear, Easing.EaseIn), new K(SmallStrikeTime + 0.12f, plunge),
                new K(SmallLandTime - 0.02f, plunge with { Tilt = -50f }, Easing.EaseOut), new K(SmallLandTime + 0.1f, slam), new K(1.5f, winded),
                new K(SmallMoveBackTime - 0.05f, winded with { Head = -16f }), new K(SmallMoveBackTime + 0.1f, P.Down))
            .SlotColor(EyeSlot, k => k.At(0f, C.Eye).At(0.2f, C.EyeFlare).At(1.3f, C.Dark).At(SmallMoveBackTime, C.Eye))
            .SlotColor(AuraSlot, k => k.At(0f, C.Ink).At(0.2f, C.Aura).At(SmallStrikeTime + 0.2f, C.Ink))
            .SlotAttachment(FlameSlot, k => k.Hide(0f)).SlotAttachment(FlameCoreSlot, k => k.Hide(0f)));
    }

    /// <summary>Shows the fire in the jaws from <paramref name="shown"/> to <paramref name="breathed"/>, flickering brighter as it gathers.</summary>
    private static AnimationBuilder Fire(AnimationBuilder a, float shown, float breathed) => a
        .SlotAttachment(FlameSlot, k => k.Hide(0f).At(shown, FlameSlot).Hide(breathed))
        .SlotAttachment(FlameCoreSlot, k => k.Hide(0f).At(shown + 0.1f, FlameCoreSlot).Hide(breathed))
        .SlotColor(FlameSlot, k => k.At(0f, C.Aura).At(shown, C.Aura).At(shown + 0.15f, C.FireCore).At(shown + 0.25f, C.Aura).At(breathed - 0.05f, Color.White));
}
