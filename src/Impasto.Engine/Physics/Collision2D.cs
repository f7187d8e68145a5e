using System.Numerics;

namespace Impasto.Engine.Physics;

/// <summary>A solid contact between two colliders, as told to one of them.</summary>
/// <param name="Collider">The collider on the side being told.</param>
/// <param name="OtherCollider">The collider it touches.</param>
/// <param name="Normal">Unit normal pointing from the other collider toward this one (standing on a floor gives (0, 1)).</param>
/// <param name="Point">A contact point in world space.</param>
public readonly record struct Collision2D(Collider2D Collider, Collider2D OtherCollider, Vector2 Normal, Vector2 Point);
