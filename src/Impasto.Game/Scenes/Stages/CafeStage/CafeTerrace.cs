using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CafeStage;

/// <summary>The café on the fight's own plane: its lit wall and yellow awning on the left, its terrace tables, and the gas lamp out on the street.</summary>
/// <remarks>Everything here is brushed in strokes, row over row, so walls read as paint rather than boxes.</remarks>
public static class CafeTerrace
{
    /// <summary>The café's right edge: the fight keeps to the open street beyond it, against the sky.</summary>
    public const float CafeRight = 1.2f;

    /// <summary>The gas lamp's x, and the height of its flame above the ground.</summary>
    public const float LampX = 11f, LampHeight = 4.2f;

    private const ulong Seed = 0xCAFE_7E22;

    private static readonly Color Wall = new(214, 150, 52);
    private static readonly Color WallLight = new(246, 206, 96);
    private static readonly Color WallShade = new(150, 84, 40);
    private static readonly Color Awning = new(250, 214, 70);
    private static readonly Color AwningEdge = new(196, 120, 30);
    private static readonly Color Lamp = new(255, 236, 140);
    private static readonly Color Glow = new(255, 196, 84);
    private static readonly Color Window = new(255, 196, 80);
    private static readonly Color Table = new(236, 176, 80);

    /// <summary>The café's iron: chairs, the lamp's post, table legs.</summary>
    public static readonly Color Iron = new(20, 18, 40);

    /// <summary>How far right the café's awning reaches, and how far round the lamp's flame its halo does.</summary>
    public const float CafeReach = CafeRight + 1.6f, LampReach = 1.7f;

    /// <summary>How high the café's wall stands.</summary>
    public const float WallHeight = 10f;

    /// <summary>Lays the café and the lamp into <paramref name="painting"/>, the ground's top at <paramref name="groundTop"/>, the café's wall from <paramref name="left"/>.</summary>
    public static void Paint(StrokePainting painting, float left, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(Seed);
        Block(painting, random, new Vector2(left, groundTop), new Vector2(CafeRight, groundTop + WallHeight), Wall, WallLight, WallShade);
        Windows(painting, random, left, groundTop);
        PaintAwning(painting, random, left, groundTop);
        LampPost(painting, random, LampX, groundTop);
        for (var x = left + 1.5f; x < CafeRight - 0.5f; x += 2.2f) TableAndChairs(painting, random, x, groundTop);
    }

    /// <summary>A wall brushed in rows of short strokes over the rectangle <paramref name="min"/> to <paramref name="max"/>.</summary>
    internal static void Block(StrokePainting painting, GameRandom random, Vector2 min, Vector2 max, Color color, Color light, Color shade)
    {
        // An opaque first coat in overlapping level dabs keeps the wall's edges straight; the loose strokes go over it.
        for (var y = min.Y + 0.1f; y < max.Y - 0.05f; y += 0.16f)
        {
            for (var x = min.X + 0.3f; x < max.X - 0.25f; x += 0.4f) painting.AddStroke(new Vector2(x, y), new Vector2(0.32f, 0.12f), 0f, color);
        }
        for (var y = min.Y + 0.1f; y < max.Y - 0.1f; y += 0.22f)
        {
            for (var x = min.X + 0.35f; x < max.X - 0.3f; x += random.Range(0.5f, 1f))
            {
                var pick = random.Value();
                var tint = pick < 0.4f ? light : pick < 0.75f ? color : shade;
                painting.AddStroke(new Vector2(x, y + random.Range(-0.06f, 0.06f)), new Vector2(random.Range(0.25f, 0.4f), random.Range(0.06f, 0.11f)),
                    random.Range(-0.12f, 0.12f), tint.WithAlpha(random.Range(0.45f, 0.8f)));
            }
        }
    }

    private static void Windows(StrokePainting painting, GameRandom random, float left, float groundTop)
    {
        for (var x = left + 1.2f; x < CafeRight - 0.6f; x += 2.4f)
        {
            for (var row = 0; row < 2; row++)
            {
                var at = new Vector2(x + random.Range(-0.1f, 0.1f), groundTop + 7.6f + row * 1.3f);
                painting.AddStroke(at, new Vector2(0.42f, 0.5f), 0f, WallShade.WithAlpha(0.9f));
                painting.AddStroke(at, new Vector2(0.32f, 0.4f), 0f, Window);
            }
            // The doors and windows under the awning blaze with the café's light.
            var door = new Vector2(x, groundTop + 1.6f);
            painting.AddStroke(door, new Vector2(0.6f, 1.5f), 0f, Lamp);
        }
    }

    private static void PaintAwning(StrokePainting painting, GameRandom random, float left, float groundTop)
    {
        var y = groundTop + 5.6f;
        Block(painting, random, new Vector2(left, y - 0.7f), new Vector2(CafeRight + 1.4f, y + 0.7f), Awning, WallLight, AwningEdge);
        for (var x = left + 0.2f; x < CafeRight + 1.3f; x += 0.35f) painting.AddDisc(new Vector2(x, y - 0.72f), 0.17f, AwningEdge);
        // The lantern under the awning that lights the whole terrace.
        Halo(painting, random, new Vector2(CafeRight - 1.5f, y - 1.5f), 1.3f);
        painting.AddDisc(new Vector2(CafeRight - 1.5f, y - 1.5f), 0.4f, Lamp);
    }

    /// <summary>Light round a lamp as a painter lays it: rings of short strokes curling about the flame, not a haze.</summary>
    internal static void Halo(StrokePainting painting, GameRandom random, Vector2 at, float radius)
    {
        painting.AddDisc(at, radius * 0.45f, Glow.WithAlpha(0.5f));
        foreach (var (share, alpha) in (ReadOnlySpan<(float, float)>)[(0.5f, 0.9f), (0.78f, 0.65f), (1.05f, 0.4f)])
        {
            var r = radius * share;
            var count = (int)(16 * share) + 8;
            for (var i = 0; i < count; i++)
            {
                var a = i * MathF.Tau / count + random.Range(-0.12f, 0.12f);
                var tint = random.Value() < 0.3f ? Lamp : Glow;
                painting.AddStroke(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, new Vector2(r * 0.3f, 0.1f), a + MathF.PI / 2f + random.Range(-0.2f, 0.2f), tint.WithAlpha(alpha));
            }
        }
    }

    private static void LampPost(StrokePainting painting, GameRandom random, float x, float groundTop)
    {
        for (var y = groundTop; y < groundTop + LampHeight; y += 0.3f) painting.AddStroke(new Vector2(x + random.Range(-0.02f, 0.02f), y), new Vector2(0.09f, 0.22f), 0f, Iron);
        var flame = new Vector2(x, groundTop + LampHeight);
        Halo(painting, random, flame, 1.2f);
        painting.AddStroke(flame, new Vector2(0.32f, 0.42f), 0f, Lamp);
        painting.AddStroke(flame + new Vector2(0f, 0.45f), new Vector2(0.42f, 0.1f), 0f, Iron);
    }

    private static void TableAndChairs(StrokePainting painting, GameRandom random, float x, float groundTop)
    {
        var top = groundTop + 1f + random.Range(-0.05f, 0.05f);
        painting.AddStroke(new Vector2(x, top), new Vector2(0.6f, 0.12f), 0f, Table);
        painting.AddStroke(new Vector2(x, groundTop + 0.5f), new Vector2(0.06f, 0.5f), 0f, Iron);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var c = x + side * 0.85f;
            painting.AddStroke(new Vector2(c, groundTop + 0.55f), new Vector2(0.3f, 0.07f), 0f, Iron);
            painting.AddStroke(new Vector2(c + side * 0.22f, groundTop + 0.85f), new Vector2(0.05f, 0.38f), side * 0.1f, Iron);
            painting.AddStroke(new Vector2(c - side * 0.2f, groundTop + 0.28f), new Vector2(0.04f, 0.28f), 0f, Iron);
        }
    }
}
