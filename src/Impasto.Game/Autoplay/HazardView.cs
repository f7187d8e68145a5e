namespace Impasto.Game.Autoplay;

/// <summary>Something on the ground that hurts: a crow's shadow or a horse (while the painter is in it), or a fallen scythe (when walked into).</summary>
/// <param name="X">Horizontal centre in world units.</param>
/// <param name="HalfWidth">Half its width in world units.</param>
/// <param name="HurtsWhileInside">It keeps hurting while the painter stays in it; otherwise it hurts once, on the way in.</param>
/// <param name="VX">Horizontal speed in world units a second: 0 for a patch that lies still, a galloping horse's pace.</param>
public readonly record struct HazardView(float X, float HalfWidth, bool HurtsWhileInside, float VX = 0f);
