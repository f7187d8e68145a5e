namespace Impasto.Game.Autoplay;

/// <summary>A patch on the ground that hurts: a crow's shadow (while the painter stands in it) or a fallen scythe (when walked into).</summary>
/// <param name="X">Horizontal centre in world units.</param>
/// <param name="HalfWidth">Half its width in world units.</param>
/// <param name="HurtsWhileInside">It keeps hurting while the painter stays in it; otherwise it hurts once, on the way in.</param>
public readonly record struct HazardView(float X, float HalfWidth, bool HurtsWhileInside);
