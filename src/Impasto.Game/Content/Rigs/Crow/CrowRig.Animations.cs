using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Crow;

// The clips, in authored seconds. The crows play "fly" at six times speed, so its 1.8 s stroke is
// about three beats a second; "die" plays at normal speed.
public static partial class CrowRig
{
    /// <summary>Authored length of one wing beat of <see cref="Fly"/>.</summary>
    public const float FlyBeat = 1.8f;

    /// <summary>Authored length of <see cref="Attack"/>: the flare takes its first third, then the dive pose holds.</summary>
    public const float AttackLength = 1.5f;

    /// <summary>Length of the tumble of <see cref="Die"/>.</summary>
    public const float DieLength = 1f;

    /// <summary>Length of one beat of <see cref="SmallFly"/>, played at normal speed.</summary>
    public const float SmallBeat = 0.32f;

    // Wing angles, as offsets from the raised resting angle: straight up at the top of the stroke, down and back at the bottom.
    private const float WingUp = -5f, WingDown = 135f;

    private static void DeclareAnimations(SkeletonBuilder b)
    {
        b.Animation(Fly, FlyBeat, a => a
            .Rotate(WingNearBone, k => k.At(0f, WingUp).At(FlyBeat * 0.45f, WingDown).At(FlyBeat, WingUp))
            // The far wing trails the near one a little, so the pair never reads as one flat shape.
            .Rotate(WingFarBone, k => k.At(0f, WingUp + 8f).At(FlyBeat * 0.52f, WingDown - 20f).At(FlyBeat, WingUp + 8f))
            .Translate(BodyBone, k => k.At(0f, 0f, -0.03f).At(FlyBeat * 0.5f, 0f, 0.05f).At(FlyBeat, 0f, -0.03f))
            .Rotate(TailBone, k => k.At(0f, 6f).At(FlyBeat * 0.5f, -6f).At(FlyBeat, 6f))
            .Rotate(HeadBone, k => k.At(0f, -4f).At(FlyBeat * 0.5f, 4f).At(FlyBeat, -4f)));

        // The flare is the dive's wind-up: wings thrown high and the head pulled back, then everything tucks in.
        b.Animation(Attack, AttackLength, a => a
            .Rotate(WingNearBone, k => k.At(0f, 0f).At(0.3f, -18f).At(0.55f, 82f).At(AttackLength, 85f))
            .Rotate(WingFarBone, k => k.At(0f, 0f).At(0.3f, -12f).At(0.55f, 76f).At(AttackLength, 78f))
            .Rotate(BodyBone, k => k.At(0f, 0f).At(0.3f, 12f).At(0.55f, -32f).At(AttackLength, -34f))
            .Rotate(HeadBone, k => k.At(0f, 0f).At(0.3f, 18f).At(0.55f, -8f).At(AttackLength, -8f))
            .Rotate(TailBone, k => k.At(0f, 0f).At(0.55f, 10f).At(AttackLength, 10f)));

        b.Animation(Die, DieLength, a => a
            .Rotate(BodyBone, k => k.At(0f, 0f).At(0.8f, 200f).At(DieLength, 210f))
            .Rotate(WingNearBone, k => k.At(0f, 20f).At(0.4f, 150f).At(DieLength, 120f))
            .Rotate(WingFarBone, k => k.At(0f, 30f).At(0.4f, 100f).At(DieLength, 80f))
            .Rotate(HeadBone, k => k.At(0f, 0f).At(DieLength, -40f)));

        b.Animation(SmallFly, SmallBeat, a => a
            .Rotate(WingNearBone, k => k.At(0f, WingUp).At(SmallBeat * 0.5f, WingDown * 0.7f).At(SmallBeat, WingUp))
            .Rotate(WingFarBone, k => k.At(0f, WingUp).At(SmallBeat * 0.55f, WingDown * 0.6f).At(SmallBeat, WingUp))
            .Translate(BodyBone, k => k.At(0f, 0f, -0.02f).At(SmallBeat * 0.5f, 0f, 0.03f).At(SmallBeat, 0f, -0.02f)));
    }
}
