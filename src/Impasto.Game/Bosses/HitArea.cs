using System.Numerics;

namespace Impasto.Game.Bosses;

/// <summary>One tested hit area as the overlay keeps it: a rectangle (two corners) or a circle, and when it was tested.</summary>
/// <param name="IsCircle">True for a circle around <paramref name="A"/>; false for the rectangle between <paramref name="A"/> and <paramref name="B"/>.</param>
/// <param name="A">A rectangle's corner, or a circle's centre.</param>
/// <param name="B">A rectangle's opposite corner.</param>
/// <param name="Radius">A circle's radius.</param>
/// <param name="Time">Unscaled game time of the test.</param>
public readonly record struct HitArea(bool IsCircle, Vector2 A, Vector2 B, float Radius, double Time);
