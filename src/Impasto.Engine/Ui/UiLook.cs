using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

/// <summary>The colour and, optionally, the texture a menu element's image shows in one state.</summary>
/// <param name="Color">The image's colour (or tint of the texture).</param>
/// <param name="Texture">A texture for this state; null keeps the image's own.</param>
public readonly record struct UiLook(Color Color, TextureHandle? Texture = null);
