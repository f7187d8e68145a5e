using Impasto.Engine.Rendering;

namespace Impasto.Engine.Particles;

/// <summary>Paints the soft brush dabs particles are drawn with: four variants in one small white atlas.</summary>
/// <remarks>
/// Each dab is a slightly lopsided blot with a soft, wobbling edge and faint bristle streaks
/// across it, so a cloud of tinted, rotated dabs reads as paint rather than as squares.
/// The pixels come from a fixed hash, not from the game's random numbers, so the art is the
/// same in every run and costs the simulation nothing.
/// </remarks>
internal static class BrushDab
{
    /// <summary>Pixels on a side of one dab.</summary>
    public const int Cell = 64;

    /// <summary>Dabs per side of the atlas.</summary>
    public const int Columns = 2;

    /// <summary>Number of dab variants.</summary>
    public const int Variants = Columns * Columns;

    /// <summary>Pixels on a side of the atlas.</summary>
    public const int Side = Cell * Columns;

    // The blot's radius as a share of half the cell, and how far its edge wobbles.
    private const float BodyRadius = 0.82f;
    private const float EdgeWobble = 0.12f;
    private const float SoftEdge = 0.28f;
    private const float BristleDepth = 0.3f;
    private const float RaggedTips = 0.14f;

    /// <summary>The part of the atlas holding dab <paramref name="variant"/>.</summary>
    public static TextureRect Source(int variant)
    {
        var v = variant & (Variants - 1);
        return new TextureRect(v % Columns * Cell, v / Columns * Cell, Cell, Cell);
    }

    /// <summary>The atlas as RGBA bytes, row by row from the top.</summary>
    public static byte[] Paint()
    {
        var rgba = new byte[Side * Side * 4];
        for (var v = 0; v < Variants; v++) PaintDab(rgba, v);
        return rgba;
    }

    private static void PaintDab(byte[] rgba, int variant)
    {
        var ox = variant % Columns * Cell;
        var oy = variant / Columns * Cell;
        var half = Cell * 0.5f;
        // Each variant leans and stretches a little differently.
        var stretch = 1f + 0.12f * variant;
        var phase = variant * 1.7f;
        for (var y = 0; y < Cell; y++)
        {
            // Bristles run along x, so each row (in pairs) gets its own depth of paint.
            var bristle = 1f - BristleDepth * Hash(y / 2, variant * 131);
            // Some bristles end short of the others, so the dab's ends are ragged like a stroke's.
            var reach = 1f - RaggedTips * Hash(y / 2, variant * 131 + 7);
            for (var x = 0; x < Cell; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half * stretch;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                var angle = MathF.Atan2(dy, dx);
                var edge = BodyRadius * reach * (1f + EdgeWobble * (0.6f * MathF.Sin(3f * angle + phase) + 0.4f * MathF.Sin(7f * angle - phase)));
                var body = Math.Clamp((edge - d) / SoftEdge, 0f, 1f);
                body = body * body * (3f - 2f * body);
                var grain = 0.88f + 0.12f * Hash(x, y + variant * 977);
                var alpha = body * bristle * grain;
                var shade = 0.86f + 0.14f * bristle;
                var i = ((oy + y) * Side + ox + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = (byte)MathF.Round(255f * shade);
                rgba[i + 3] = (byte)MathF.Round(255f * Math.Clamp(alpha, 0f, 1f));
            }
        }
    }

    /// <summary>A repeatable value in [0, 1] for a pair of integers.</summary>
    private static float Hash(int a, int b)
    {
        var h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return (h & 0xFFFFFF) / 16777215f;
    }
}
