namespace Impasto.Game.Bosses.Foxes;

/// <summary>One point of the Flying Fox's fly-in: a place on the stage, and how fast the fox grows on its way there.</summary>
/// <param name="x">The point's x, in world units.</param>
/// <param name="y">The point's y, in world units.</param>
/// <param name="z">Scale units per second the fox grows by while it flies to the point.</param>
public readonly record struct CheckPoint(float x, float y, float z);
