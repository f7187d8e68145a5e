using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Game.Bosses.Threshers;

// Vanishing and reappearing: the teleports of the second phase and the hard-mode mirror trick.
public sealed partial class Thresher
{
    /// <summary>The range a teleport next to the painter is kept in.</summary>
    public float TeleMinX = -10f, TeleMaxX = 28f;

    /// <summary>How far from the painter the "high", "kick" and other teleports land.</summary>
    public float TeleHighOffset = 4f, TeleKickOffset = 2f, TeleFarOffset = 9f;

    /// <summary>Below this painter x the far teleport always lands to the right, above <see cref="TeleFarRightEdge"/> always to the left.</summary>
    public float TeleFarLeftEdge = -1f, TeleFarRightEdge = 19f;

    /// <summary>Seconds from vanishing to reappearing: after a teleport, after a mirror trick; then to being whole again.</summary>
    public float TeleShowDelay = 0.4f, MirrorShowDelay = 0.6f, AppearDelay = 0.2f;

    /// <summary>Height, scale and lifetime of the vanish effect.</summary>
    public float DisappearY = 1.5f, DisappearScale = 0.23f, DisappearLife = 2f;

    /// <summary>The mirror trick's offsets from the painter, of both the Thresher and its image.</summary>
    public static readonly int[] MirrorOffsets = [-8, -5, -2, 2, 5, 8];

    /// <summary>Chances of the image kicking when it stands 5 or 2 units off.</summary>
    public float ImageKickMid = 0.3f, ImageKickNear = 0.7f;

    private readonly List<int> kept = new(6);

    /// <summary>Vanishes and plans where to reappear: "high" 4 either side of the painter, "kick" 2 beyond it, anything else 9 away.</summary>
    public void Teleport(string? nextMove)
    {
        Disappear();
        var px = PlayerX();
        var bx = Transform.Position.X;
        TeleX = nextMove switch
        {
            ThresherTeleState.High => Math.Clamp(World.Random.RangeInclusive(0, 1) == 0 ? px + TeleHighOffset : px - TeleHighOffset, TeleMinX, TeleMaxX),
            ThresherTeleState.KickMove => Math.Clamp(bx < px ? px + TeleKickOffset : px - TeleKickOffset, TeleMinX, TeleMaxX),
            _ => px < TeleFarLeftEdge ? px + TeleFarOffset
                : px > TeleFarRightEdge ? px - TeleFarOffset
                : World.Random.RangeInclusive(0, 1) == 0 ? px + TeleFarOffset : px - TeleFarOffset,
        };
        Invoke(nameof(TeleShow), TeleShowDelay);
    }

    /// <summary>The mirror trick: vanishes, picks a spot and a blow for itself and another spot and a blow for its image.</summary>
    public void Mirror()
    {
        Disappear();
        var px = PlayerX();
        KeptOffsets(px, kept);
        if (kept.Count == 0) kept.Add(MirrorOffsets[0]);
        var o1 = kept[World.Random.RangeInclusive(0, kept.Count - 1)];
        TeleX = px + o1;
        NextMove = ChooseMirrorMove(Math.Abs(o1), World.Random.Value());
        kept.Remove(o1);
        var o2 = kept.Count == 0 ? -o1 : kept[World.Random.RangeInclusive(0, kept.Count - 1)];
        MirrorX = px + o2;
        var r2 = World.Random.Value();
        var abs2 = Math.Abs(o2);
        MirrorNextMove = (abs2 == 5 && r2 < ImageKickMid) || (abs2 == 2 && r2 < ImageKickNear) ? ThresherImage.KickMove : ThresherImage.AttackMove;
        Invoke(nameof(TeleShow), MirrorShowDelay);
        Invoke(nameof(CreateMirror), MirrorShowDelay);
    }

    /// <summary>The mirror offsets that keep a figure inside the stage for a painter at <paramref name="px"/>: strictly between −10 and 28.</summary>
    public void KeptOffsets(float px, List<int> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        foreach (var o in MirrorOffsets)
        {
            if (px + o > TeleMinX && px + o < TeleMaxX) result.Add(o);
        }
    }

    /// <summary>The Thresher's own blow after a mirror trick landing <paramref name="distance"/> from the painter, with the draw <paramref name="r"/>; the chances shift after each choice.</summary>
    public string ChooseMirrorMove(int distance, float r)
    {
        switch (distance)
        {
            case 5:
                return ShiftTwo(r, ref P_H_kick_mid, ref P_H_high_mid);
            case 2:
                return ShiftTwo(r, ref P_H_kick_near, ref P_H_high_near);
            default:
                var high = r < P_H_high_far;
                P_H_high_far += high ? -0.1f : 0.05f;
                return high ? ThresherStateMachine.AttackHighTrigger : ThresherStateMachine.AttackLowTrigger;
        }
    }

    /// <summary>Vanishes: a puff where it stood, not drawn, not hittable.</summary>
    public void Disappear()
    {
        if (DisappearParticle is not null)
        {
            var puff = Spawn(DisappearParticle, new Vector3(Transform.Position.X, DisappearY, 0f), Quaternion.Identity);
            puff.Transform.LocalScale = new Vector3(GetFacing() * DisappearScale, DisappearScale, 1f);
            puff.SetActive(true);
            Destroy(puff, DisappearLife);
        }
        if (Renderer is not null) Renderer.Enabled = false;
        if (Collider is not null) Collider.Enabled = false;
        SfxController?.PlayBossLand();
    }

    /// <summary>Moves to <see cref="TeleX"/> with the appear effect, and shows itself a moment later; nothing once dead.</summary>
    public void TeleShow()
    {
        if (Dead) return;
        var p = Transform.Position;
        if (Body is not null) Body.SetPosition(new Vector2(TeleX, p.Y));
        Transform.Position = new Vector3(TeleX, p.Y, 0f);
        Transform.SnapInterpolation();
        AppearParticle?.Play();
        Invoke(nameof(Appear), AppearDelay);
        SfxController?.PlayBossLand();
    }

    /// <summary>Drawn and hittable again; in the second phase it also sets the blow the last mirror trick chose.</summary>
    public void Appear()
    {
        if (Renderer is not null) Renderer.Enabled = true;
        if (Collider is not null) Collider.Enabled = true;
        if (isSecondPhase && NextMove is not null) Animator?.SetTrigger(NextMove);
    }

    /// <summary>Spawns the mirror image at <see cref="MirrorX"/>, with the blow chosen for it; nothing once dead.</summary>
    public void CreateMirror()
    {
        if (Dead || MirrorImage is null) return;
        var image = Spawn(MirrorImage, new Vector3(MirrorX, Transform.Position.Y, 0f), Quaternion.Identity);
        image.SetActive(true);
        image.Get<ThresherImage>()?.Setup(MirrorNextMove == ThresherImage.KickMove);
    }

    private static string ShiftTwo(float r, ref float kick, ref float high)
    {
        var move = r < kick ? ThresherStateMachine.KickTrigger
            : r < kick + high ? ThresherStateMachine.AttackHighTrigger
            : ThresherStateMachine.AttackLowTrigger;
        kick += move == ThresherStateMachine.KickTrigger ? -0.1f : 0.05f;
        high += move == ThresherStateMachine.AttackHighTrigger ? -0.1f : 0.05f;
        return move;
    }

    private float PlayerX() => player?.Position.X ?? Transform.Position.X;
}
