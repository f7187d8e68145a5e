using System.Numerics;

namespace Impasto.Engine.Physics;

/// <summary>Where a swept shape first meets an obstacle.</summary>
/// <param name="Distance">Travel before contact; 0 when the shapes already overlapped.</param>
/// <param name="Normal">Unit normal from the obstacle toward the mover.</param>
/// <param name="Point">The contact point in world space.</param>
internal readonly record struct SweepHit(float Distance, Vector2 Normal, Vector2 Point);
