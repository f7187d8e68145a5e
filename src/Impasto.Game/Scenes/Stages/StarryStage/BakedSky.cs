using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>Draws a <see cref="SkyPainting"/> as one textured quad over its world area.</summary>
/// <remarks>
/// The image is made the first time it is drawn with a renderer and kept by the world for that
/// renderer, so reloading the stage neither paints it again nor leaves another texture behind.
/// </remarks>
public sealed class BakedSky : Drawable
{
    /// <summary>What is painted.</summary>
    public SkyPainting? Painting;

    /// <summary>The world area's lower-left corner.</summary>
    public Vector2 Min;

    /// <summary>The world area's upper-right corner.</summary>
    public Vector2 Max;

    /// <summary>Texels per world unit: about what the view shows on a 1280 × 720 window.</summary>
    public float PixelsPerUnit = 56f;

    /// <summary>The colour under the strokes.</summary>
    public Color Background;

    /// <summary>The key the world keeps the image under, so each painting is made once per renderer.</summary>
    public string Key = "sky";

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (Painting is null) return;
        var cache = World.GetService<BakedSkyTextures>();
        if (cache is null)
        {
            cache = new BakedSkyTextures();
            World.AddService(cache);
        }
        var (texture, width, height) = cache.Get(renderer, Key, this);
        var size = Max - Min;
        // The unit square runs down the image; the world's y runs up, so the quad hangs from the top edge.
        var quad = Matrix3x2.CreateScale(size.X, -size.Y) * Matrix3x2.CreateTranslation(Min.X, Max.Y);
        renderer.DrawTexture(texture, new TextureRect(0f, 0f, width, height), quad, Color.White);
    }

    internal byte[] Paint(out int width, out int height)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var pixels = Painting!.Rasterize(Min, Max, PixelsPerUnit, Background, out width, out height);
        // One line per bake: the picture is made once per run, and its cost shows at start-up.
        var ms = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        World.Log.Write(FormattableString.Invariant($"SKY: {Painting.Count} marks baked into {width}x{height} in {ms:F0} ms"));
        return pixels;
    }
}
