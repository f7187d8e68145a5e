using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>The paints of one part of a picture: a ground colour and the shades its strokes are mixed from, darkest first.</summary>
public sealed record Palette(Color Ground, IReadOnlyList<Color> Shades)
{
    /// <summary>A palette of <paramref name="ground"/> and the shades given.</summary>
    public static Palette Of(Color ground, params Color[] shades)
    {
        if (shades.Length == 0) throw new ArgumentException("A palette needs at least one shade.", nameof(shades));
        return new Palette(ground, shades);
    }

    /// <summary>The shade at <paramref name="index"/>, kept within the palette.</summary>
    public Color Shade(int index) => Shades[Math.Clamp(index, 0, Shades.Count - 1)];

    /// <summary>The palette's last shade.</summary>
    public Color LastShade => Shades[^1];

    /// <summary>A shade picked by <paramref name="random"/>, mixed a little toward its lighter neighbour.</summary>
    public Color Pick(GameRandom random, out int index)
    {
        ArgumentNullException.ThrowIfNull(random);
        index = Math.Min(Shades.Count - 1, (int)(random.Value() * Shades.Count));
        return Color.Lerp(Shade(index), Shade(index + 1), random.Range(0f, 0.5f));
    }
}
