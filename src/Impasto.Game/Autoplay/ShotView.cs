namespace Impasto.Game.Autoplay;

/// <summary>A shot in the air.</summary>
/// <param name="X">Horizontal position in world units.</param>
/// <param name="Y">Height in world units.</param>
/// <param name="Blockable">A raised shield facing it stops it; a thrown scythe cannot be blocked, only kept clear of.</param>
/// <param name="VX">Horizontal speed in world units a second (0 when its flight is not a straight line).</param>
/// <param name="VY">Vertical speed in world units a second.</param>
/// <param name="HalfWidth">Half its width in world units (0 when unknown).</param>
/// <param name="HalfHeight">Half its height in world units.</param>
public readonly record struct ShotView(float X, float Y, bool Blockable, float VX = 0f, float VY = 0f, float HalfWidth = 0f, float HalfHeight = 0f);
