using System.Numerics;
using Impasto.Engine.Rendering;
using Raylib_cs;
using Color = Impasto.Engine.Rendering.Color;

namespace Impasto.Desktop.Rendering;

// Textures made from the game's own pixels (procedural art), drawn as transformed quads: only
// their parts with something in them (see TextureCoverage), solid parts with blending off.
public sealed partial class RaylibRenderer
{
    private readonly List<Texture2D> textures = new();
    private readonly List<TextureCoverage?> coverages = new();

    /// <inheritdoc/>
    public unsafe TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        TextureChecks.Validate(width, height, rgba);
        Texture2D texture;
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Id == 0) throw new InvalidOperationException($"The GPU refused a {width}×{height} texture.");
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Painted layers end mid-screen; a repeating texture would filter the far edge's row into the
        // near one and draw a thin seam of the other edge's colour along it.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        textures.Add(texture);
        coverages.Add(TextureCoverage.Of(width, height, rgba));
        return new TextureHandle(textures.Count - 1, width, height);
    }

    /// <inheritdoc/>
    public void DrawTexture(TextureHandle texture, TextureRect source, Matrix3x2 transform, Color tint)
    {
        if ((uint)texture.Id >= (uint)textures.Count || texture.Id == 0 || tint.A == 0) return;
        if (!(source.Width != 0f && source.Height != 0f)) return;
        var t = textures[texture.Id];
        var runs = coverages[texture.Id]!.Runs;
        var m = transform * view;
        Rlgl.SetTexture(t.Id);
        if (!Inside(source, t))
        {
            // A source past the texture's edge repeats it; the runs cover one copy only.
            Whole(t, source, m, tint);
        }
        else if (tint.A == 255 && HasSolid(runs))
        {
            // Solid texels drawn opaque replace what is under them, so blending them is work for nothing.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Runs(t, runs, source, m, tint, solid: true);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Runs(t, runs, source, m, tint, solid: false);
        }
        else
        {
            Runs(t, runs, source, m, tint, solid: null);
        }
        Rlgl.SetTexture(0);
    }

    private static bool Inside(TextureRect s, Texture2D t) =>
        Math.Min(s.X, s.X + s.Width) >= 0f && Math.Max(s.X, s.X + s.Width) <= t.Width &&
        Math.Min(s.Y, s.Y + s.Height) >= 0f && Math.Max(s.Y, s.Y + s.Height) <= t.Height;

    private static void Whole(Texture2D t, TextureRect source, in Matrix3x2 m, Color tint)
    {
        float u0 = source.X / t.Width, v0 = source.Y / t.Height;
        float u1 = (source.X + source.Width) / t.Width, v1 = (source.Y + source.Height) / t.Height;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(Vector2.Transform(new Vector2(0f, 0f), m), u0, v0);
        Corner(Vector2.Transform(new Vector2(0f, 1f), m), u0, v1);
        Corner(Vector2.Transform(new Vector2(1f, 1f), m), u1, v1);
        Corner(Vector2.Transform(new Vector2(1f, 0f), m), u1, v0);
        Rlgl.End();
    }

    private static bool HasSolid(TextureRun[] runs)
    {
        foreach (var r in runs)
        {
            if (r.Solid) return true;
        }
        return false;
    }

    /// <summary>Draws the runs of one kind (or all when <paramref name="solid"/> is null) that fall inside the source rectangle and the window.</summary>
    private void Runs(Texture2D t, TextureRun[] runs, TextureRect source, in Matrix3x2 m, Color tint, bool? solid)
    {
        var clip = Letterbox.Viewport;
        // A batch flush before this drops the bound texture, so each pass binds it again.
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        float sx0 = Math.Min(source.X, source.X + source.Width), sx1 = Math.Max(source.X, source.X + source.Width);
        float sy0 = Math.Min(source.Y, source.Y + source.Height), sy1 = Math.Max(source.Y, source.Y + source.Height);
        foreach (var r in runs)
        {
            if (solid is { } kind && r.Solid != kind) continue;
            float x0 = Math.Max(r.X0, sx0), x1 = Math.Min(r.X1, sx1), y0 = Math.Max(r.Y0, sy0), y1 = Math.Min(r.Y1, sy1);
            if (x0 >= x1 || y0 >= y1) continue;
            // Corners in the unit square the transform places, from texels of the source rectangle.
            float u0 = (x0 - source.X) / source.Width, u1 = (x1 - source.X) / source.Width;
            float v0 = (y0 - source.Y) / source.Height, v1 = (y1 - source.Y) / source.Height;
            var a = Vector2.Transform(new Vector2(u0, v0), m);
            var b = Vector2.Transform(new Vector2(u0, v1), m);
            var c = Vector2.Transform(new Vector2(u1, v1), m);
            var d = Vector2.Transform(new Vector2(u1, v0), m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            if (max.X <= clip.X || max.Y <= clip.Y || min.X >= clip.X + clip.Width || min.Y >= clip.Y + clip.Height) continue;
            Corner(a, x0 / t.Width, y0 / t.Height);
            Corner(b, x0 / t.Width, y1 / t.Height);
            Corner(c, x1 / t.Width, y1 / t.Height);
            Corner(d, x1 / t.Width, y0 / t.Height);
        }
        Rlgl.End();
    }

    private static void Corner(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void UnloadTextures()
    {
        for (var i = 1; i < textures.Count; i++) Raylib.UnloadTexture(textures[i]);
        textures.RemoveRange(1, textures.Count - 1);
        coverages.RemoveRange(1, coverages.Count - 1);
    }
}
