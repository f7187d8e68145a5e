using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Desktop.Diagnostics;

/// <summary>A checkerboard texture made from pixels at start-up, drawn 2 units square, to check textures.</summary>
public sealed class CheckerDrawable : Drawable
{
    private const int Side = 64;
    private const int Cell = 8;
    private const float WorldSize = 2f;

    private TextureHandle texture;

    /// <inheritdoc/>
    protected override void OnShown()
    {
        if (texture.Id != 0) return;
        var renderer = World.GetService<IRenderer>();
        if (renderer is null) return;
        var pixels = new byte[Side * Side * 4];
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var light = ((x / Cell) + (y / Cell)) % 2 == 0;
                var i = (y * Side + x) * 4;
                pixels[i] = light ? (byte)250 : (byte)200;
                pixels[i + 1] = light ? (byte)250 : (byte)60;
                pixels[i + 2] = light ? (byte)250 : (byte)200;
                pixels[i + 3] = 255;
            }
        }
        texture = renderer.CreateTexture(Side, Side, pixels);
    }

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        if (texture.Id == 0) return;
        // The unit square's y runs down the texture; world y runs up, so the quad's y is flipped.
        var place = Matrix3x2.CreateScale(WorldSize, -WorldSize) * Matrix3x2.CreateTranslation(-WorldSize / 2f, WorldSize / 2f)
            * DrawMath.To2D(Transform.InterpolatedWorldMatrix(alpha));
        renderer.DrawTexture(texture, new TextureRect(0, 0, Side, Side), place, Color.White);
    }
}
