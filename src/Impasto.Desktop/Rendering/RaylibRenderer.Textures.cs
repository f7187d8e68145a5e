using System.Numerics;
using Impasto.Engine.Rendering;
using Raylib_cs;
using Color = Impasto.Engine.Rendering.Color;

namespace Impasto.Desktop.Rendering;

// Textures made from the game's own pixels (procedural art), drawn as transformed quads.
public sealed partial class RaylibRenderer
{
    private readonly List<Texture2D> textures = new();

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
        return new TextureHandle(textures.Count - 1, width, height);
    }

    /// <inheritdoc/>
    public void DrawTexture(TextureHandle texture, TextureRect source, Matrix3x2 transform, Color tint)
    {
        if ((uint)texture.Id >= (uint)textures.Count || texture.Id == 0) return;
        var t = textures[texture.Id];
        var m = transform * view;
        float u0 = source.X / t.Width, v0 = source.Y / t.Height;
        float u1 = (source.X + source.Width) / t.Width, v1 = (source.Y + source.Height) / t.Height;
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(m, 0f, 0f, u0, v0);
        Corner(m, 0f, 1f, u0, v1);
        Corner(m, 1f, 1f, u1, v1);
        Corner(m, 1f, 0f, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in Matrix3x2 m, float x, float y, float u, float v)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void UnloadTextures()
    {
        for (var i = 1; i < textures.Count; i++) Raylib.UnloadTexture(textures[i]);
        textures.RemoveRange(1, textures.Count - 1);
    }
}
