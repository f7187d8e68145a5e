using System.Numerics;

namespace Impasto.Engine.Physics;

/// <summary>What a ray or a swept box met first.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The contact point in world space.</param>
/// <param name="Normal">The surface normal at the contact, pointing back toward the cast.</param>
/// <param name="Distance">How far the cast travelled before the contact (0 when it started inside).</param>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
