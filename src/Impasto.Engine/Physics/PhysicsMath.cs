using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Impasto.Engine.Physics;

/// <summary>Conversions between the engine's numbers and Aether's, and the 2D reading of a 3D transform.</summary>
internal static class PhysicsMath
{
    /// <summary>Degrees per radian.</summary>
    public const float RadToDeg = 180f / MathF.PI;

    /// <summary>Radians per degree.</summary>
    public const float DegToRad = MathF.PI / 180f;

    /// <summary>Axis lengths below this count as a collapsed transform.</summary>
    private const float CollapsedAxis = 1e-6f;

    public static AetherVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(AetherVector2 v) => new(v.X, v.Y);

    /// <summary>The on-screen turn about z of a world matrix, in radians.</summary>
    /// <remarks>
    /// Read from where the object's up axis points, so a mirror in x (the player's negative x
    /// scale, a boss's half-turn about the vertical axis) reads as no turn at all.
    /// </remarks>
    public static float AngleOf(in Matrix4x4 world)
    {
        var upX = world.M21;
        var upY = world.M22;
        if (upX * upX + upY * upY > CollapsedAxis * CollapsedAxis) return MathF.Atan2(-upX, upY);
        // The up axis collapsed (zero y scale): fall back to the right axis, unmirrored.
        var mirror = world.M11 * world.M22 - world.M12 * world.M21 < 0f ? -1f : 1f;
        return MathF.Atan2(world.M12 * mirror, world.M11 * mirror);
    }

    /// <summary>Wraps an angle in radians into (−π, π].</summary>
    public static float WrapAngle(float radians)
    {
        var wrapped = MathF.IEEERemainder(radians, 2f * MathF.PI);
        return wrapped <= -MathF.PI ? wrapped + 2f * MathF.PI : wrapped;
    }

    public static float RequireFinite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "The value must be a finite number.");

    public static Vector2 RequireFinite(Vector2 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : throw new ArgumentOutOfRangeException(name, value, "The vector must have finite components.");
}
