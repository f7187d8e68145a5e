using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>Draws a <see cref="StrokePainting"/> as one textured quad over its world area, optionally drifting with the camera for depth.</summary>
/// <remarks>
/// The image is made the first time it is drawn with a renderer and kept by the world for that
/// renderer, so reloading the stage neither paints it again nor leaves another texture behind.
/// The drift is worked out while drawing, from the view being drawn: nothing in the scene moves,
/// so a painted layer never touches the run's state.
/// </remarks>
public sealed class BakedPainting : Drawable
{
    /// <summary>What is painted.</summary>
    public StrokePainting? Painting;

    /// <summary>The painted area's lower-left corner, where it sits with the camera at the origin.</summary>
    public Vector2 Min;

    /// <summary>The painted area's upper-right corner.</summary>
    public Vector2 Max;

    /// <summary>Texels per world unit: about what the view shows on a 1280 × 720 window.</summary>
    public float PixelsPerUnit = 56f;

    /// <summary>The colour under the strokes; alpha 0 leaves the unpainted parts clear.</summary>
    public Color Background;

    /// <summary>Share of the camera's travel the layer moves with, per axis: 0 stays put in the world, toward 1 is far away, below 0 passes in front.</summary>
    public Vector2 Follow;

    /// <summary>Multiplies the picture's colours, so a stage can darken a layer without painting it again.</summary>
    public Color Tint = Color.White;

    /// <summary>The key the world keeps the image under, so each painting is made once per renderer.</summary>
    public string Key = "sky";

    /// <summary>Where the layer's corners sit in the world for a camera looking at <paramref name="cameraCenter"/>.</summary>
    public (Vector2 Min, Vector2 Max) PlacedFor(Vector2 cameraCenter) => ParallaxLayer.Place(Min, Max, Follow, cameraCenter);

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (Painting is null) return;
        var cache = World.GetService<BakedTextures>();
        if (cache is null)
        {
            cache = new BakedTextures();
            World.AddService(cache);
        }
        var (texture, width, height) = cache.Get(renderer, Key, this);
        var (min, max) = (Min, Max);
        if (Follow != Vector2.Zero && Scene.GetSystem<DrawSystem>().MainCamera is { } camera)
        {
            (min, max) = PlacedFor(camera.InterpolatedView(alpha).Center);
        }
        var size = max - min;
        // The unit square runs down the image; the world's y runs up, so the quad hangs from the top edge.
        var quad = Matrix3x2.CreateScale(size.X, -size.Y) * Matrix3x2.CreateTranslation(min.X, max.Y);
        renderer.DrawTexture(texture, new TextureRect(0f, 0f, width, height), quad, Tint);
    }

    /// <summary>Rasterises the picture; safe on any thread, as it reads only the layer's own settings and painting.</summary>
    internal (byte[] Pixels, int Width, int Height, double Milliseconds) Bake()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var pixels = Painting!.Rasterize(Min, Max, PixelsPerUnit, Background, out var width, out var height);
        return (pixels, width, height, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    /// <summary>Writes the bake's line to the world's log, on the thread that draws.</summary>
    internal void Report(int width, int height, double milliseconds) =>
        // One line per bake: the picture is made once per run, and its cost shows at start-up.
        World.Log.Write(FormattableString.Invariant($"PAINTED: {Key}: {Painting!.Count} marks baked into {width}x{height} in {milliseconds:F0} ms"));
}
