using Impasto.Engine.Rendering;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>The world's baked sky images, by key, as made for the renderer now drawing.</summary>
/// <remarks>A new renderer (a new window) gets new images; the old ones went with its context.</remarks>
internal sealed class BakedSkyTextures
{
    private readonly Dictionary<string, (TextureHandle Texture, int Width, int Height)> made = new();
    private IRenderer? renderer;

    /// <summary>The image under <paramref name="key"/> for <paramref name="target"/>, painted from <paramref name="sky"/> the first time it is asked for.</summary>
    public (TextureHandle Texture, int Width, int Height) Get(IRenderer target, string key, BakedSky sky)
    {
        if (!ReferenceEquals(target, renderer))
        {
            made.Clear();
            renderer = target;
        }
        if (made.TryGetValue(key, out var found)) return found;
        var pixels = sky.Paint(out var width, out var height);
        var entry = (target.CreateTexture(width, height, pixels), width, height);
        made[key] = entry;
        return entry;
    }
}
