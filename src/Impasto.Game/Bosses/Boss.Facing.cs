using System.Numerics;

namespace Impasto.Game.Bosses;

// Facing: a boss is unturned or turned half a turn about the vertical axis, which mirrors it.
public abstract partial class Boss
{
    /// <summary>How far off the painter's x the boss must be before <see cref="LookAtPlayer"/> turns it.</summary>
    public const float LookDeadZone = 0.01f;

    /// <summary>The tag of the painter's object.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The turned rotation: the raw half turn (0, −180, 0, 1) as the engine normalizes it, with a negative y.</summary>
    public static Quaternion TurnedRotation => Quaternion.Normalize(new Quaternion(0f, -180f, 0f, 1f));

    /// <summary>The turn sign of a rotation: −1 when its y component is negative, +1 otherwise (0 counts as +1).</summary>
    public static int TurnSign(Quaternion rotation) => rotation.Y < 0f ? -1 : 1;

    /// <summary>+1 when the boss faces right, −1 left: the turn sign, negated when the art faces left.</summary>
    public int GetFacing()
    {
        var turn = TurnSign(Transform.LocalRotation);
        return IsFacingLeft ? -turn : turn;
    }

    /// <summary>Faces right (<paramref name="toRight"/>) or left, turning the boss as its art needs.</summary>
    public void ChangeFacing(bool toRight) =>
        Transform.LocalRotation = toRight != IsFacingLeft ? Quaternion.Identity : TurnedRotation;

    /// <summary>Turns toward the painter, unless the two are within <see cref="LookDeadZone"/> of each other's x.</summary>
    public void LookAtPlayer()
    {
        if (player is null) return;
        var x = Transform.Position.X;
        var target = player.Position.X;
        if (x < target - LookDeadZone) ChangeFacing(true);
        else if (x > target + LookDeadZone) ChangeFacing(false);
    }
}
