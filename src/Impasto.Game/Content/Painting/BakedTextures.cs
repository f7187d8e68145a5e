using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>The world's baked pictures, by key, as made for the renderer now drawing.</summary>
/// <remarks>
/// A new renderer (a new window) gets new images; the old ones went with its context. A renderer
/// that shows nothing (the headless run's) gets a one-texel stand-in: painting hundreds of
/// thousands of texels nobody sees would only slow the simulation down.
/// </remarks>
internal sealed class BakedTextures
{
    private readonly Dictionary<string, (TextureHandle Texture, int Width, int Height)> made = new();
    private IRenderer? renderer;

    /// <summary>Number of pictures made for the renderer now drawing.</summary>
    public int Count => made.Count;

    /// <summary>The image under <paramref name="key"/> for <paramref name="target"/>, painted from <paramref name="layer"/> the first time it is asked for.</summary>
    public (TextureHandle Texture, int Width, int Height) Get(IRenderer target, string key, BakedPainting layer)
    {
        if (!ReferenceEquals(target, renderer))
        {
            made.Clear();
            renderer = target;
        }
        if (made.TryGetValue(key, out var found)) return found;
        if (target is NullRenderer)
        {
            var blank = (target.CreateTexture(1, 1, [0, 0, 0, 0]), 1, 1);
            made[key] = blank;
            return blank;
        }
        var pixels = layer.Paint(out var width, out var height);
        var entry = (target.CreateTexture(width, height, pixels), width, height);
        made[key] = entry;
        return entry;
    }
}
