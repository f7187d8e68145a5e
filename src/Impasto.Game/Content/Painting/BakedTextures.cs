using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>The world's baked pictures, by key, as made for the renderer now drawing.</summary>
/// <remarks>
/// A new renderer (a new window) gets new images; the old ones went with its context. A renderer
/// that shows nothing (the headless run's) gets a one-texel stand-in: painting hundreds of
/// thousands of texels nobody sees would only slow the simulation down. The first picture asked
/// for in a scene brings every other picture of the scene with it: the layers are independent, so
/// they paint side by side on the worker threads, and only the upload stays on the drawing thread.
/// </remarks>
internal sealed class BakedTextures
{
    private readonly Dictionary<string, (TextureHandle Texture, int Width, int Height)> made = new();
    private IRenderer? renderer;

    /// <summary>Number of pictures made for the renderer now drawing.</summary>
    public int Count => made.Count;

    /// <summary>The image under <paramref name="key"/> for <paramref name="target"/>, painted from <paramref name="layer"/> (with the scene's other pictures) the first time it is asked for.</summary>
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
        BakeScene(target, key, layer);
        return made[key];
    }

    private void BakeScene(IRenderer target, string key, BakedPainting asked)
    {
        var layers = new List<BakedPainting>();
        asked.Scene.FindObjectsOfType(layers);
        var keys = new HashSet<string> { key };
        var todo = new List<(string Key, BakedPainting Layer)> { (key, asked) };
        foreach (var layer in layers)
        {
            if (layer.Painting is not null && !made.ContainsKey(layer.Key) && keys.Add(layer.Key)) todo.Add((layer.Key, layer));
        }
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var baked = new (byte[] Pixels, int Width, int Height, double Milliseconds)[todo.Count];
        Parallel.For(0, todo.Count, i => baked[i] = todo[i].Layer.Bake());
        var wall = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        for (var i = 0; i < todo.Count; i++)
        {
            var (pixels, width, height, ms) = baked[i];
            made[todo[i].Key] = (target.CreateTexture(width, height, pixels), width, height);
            todo[i].Layer.Report(width, height, ms);
        }
        asked.World.Log.Write(FormattableString.Invariant($"BAKED: {todo.Count} pictures side by side in {wall:F0} ms"));
    }
}
