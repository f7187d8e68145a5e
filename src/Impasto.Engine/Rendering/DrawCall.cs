using System.Numerics;

namespace Impasto.Engine.Rendering;

/// <summary>One call a <see cref="NullRenderer"/> recorded, for tests to read back.</summary>
/// <param name="Kind">What was drawn.</param>
/// <param name="Color">Its colour or tint.</param>
/// <param name="Position">First vertex, centre, line start, quad origin or text corner, in the view's units.</param>
/// <param name="InScreenView">True when drawn after <see cref="IRenderer.BeginScreen"/>.</param>
/// <param name="Count">Vertices of a triangle call; 1 otherwise.</param>
/// <param name="Text">The text of a text call.</param>
public readonly record struct DrawCall(DrawCallKind Kind, Color Color, Vector2 Position, bool InScreenView, int Count = 1, string? Text = null);
