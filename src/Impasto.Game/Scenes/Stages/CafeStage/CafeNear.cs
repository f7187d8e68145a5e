using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CafeStage;

/// <summary>The terrace's pieces nearest the eye: iron chairs and a table on the cobbles in front of the fight, and a lamp post by the street's corner.</summary>
/// <remarks>
/// They stand on the cobbles below the fight's line, so they frame the feet and never hide a fighter;
/// the lamp post stands past the right wall, where no fight goes. Dark iron caught on one side by the lamplight.
/// </remarks>
public static class CafeNear
{
    /// <summary>How far in front of the fight's line the near pieces stand: their feet this far below the ground's top.</summary>
    public const float Depth = 2.3f;

    /// <summary>The highest a chair's back reaches above the ground's top: over the cobbles, under the fighters' knees.</summary>
    public const float ChairTop = 0.15f;

    /// <summary>How far a near chair's strokes reach either side of its foot, and a table's with its two chairs.</summary>
    public const float ChairReach = 0.9f, TableReach = 2.3f;

    /// <summary>How high the near lamp's flame stands above the ground's top, and how far round the flame its halo reaches.</summary>
    public const float LampTop = 6.4f, LampReach = 2.1f;

    private const float HaloRadius = 1.5f;

    private const ulong Seed = 0xCAFE_4EA2;

    private static readonly Color Iron = CafeTerrace.Iron;
    private static readonly Color Rim = new(236, 150, 56);
    private static readonly Color Top = new(214, 150, 70);

    /// <summary>Lays the near pieces into <paramref name="painting"/>: chairs at each x of <paramref name="chairs"/>, a table with a chair either side at each of
    /// <paramref name="tables"/>, and a lamp post at <paramref name="lampX"/>; the ground's top at <paramref name="groundTop"/>.</summary>
    public static void Paint(StrokePainting painting, float groundTop, ReadOnlySpan<float> chairs, ReadOnlySpan<float> tables, float lampX)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(Seed);
        var foot = groundTop - Depth;
        foreach (var x in chairs) Chair(painting, random, new Vector2(x, foot), random.Value() < 0.5f ? -1f : 1f);
        foreach (var x in tables)
        {
            Chair(painting, random, new Vector2(x - 1.3f, foot), 1f);
            Table(painting, new Vector2(x, foot));
            Chair(painting, random, new Vector2(x + 1.3f, foot), -1f);
        }
        LampPost(painting, random, new Vector2(lampX, foot - 0.3f), groundTop + LampTop);
    }

    /// <summary>A bentwood chair seen side on, its back toward <paramref name="facing"/>'s other side: thick iron strokes, as near things are painted.</summary>
    private static void Chair(StrokePainting painting, GameRandom random, Vector2 foot, float facing)
    {
        var seat = foot.Y + 1.1f;
        var back = foot.X - facing * 0.5f;
        var top = foot.Y + Depth + ChairTop;
        foreach (var leg in (ReadOnlySpan<float>)[-0.5f, 0.46f])
        {
            var x = foot.X + leg * facing;
            painting.AddStroke(new Vector2(x + leg * facing * 0.06f, foot.Y + 0.55f), new Vector2(0.09f, 0.58f), -leg * facing * 0.1f, Iron);
        }
        painting.AddStroke(new Vector2(foot.X - facing * 0.02f, seat), new Vector2(0.62f, 0.15f), 0f, Iron);
        painting.AddStroke(new Vector2(back, (seat + top) / 2f), new Vector2(0.11f, (top - seat) / 2f + 0.08f), facing * 0.1f, Iron);
        // The back's bent rail, curling over toward the seat.
        painting.AddStroke(new Vector2(back + facing * 0.2f, top - 0.05f), new Vector2(0.3f, 0.11f), -facing * 0.35f, Iron);
        painting.AddStroke(new Vector2(back + facing * 0.18f, seat + 0.55f), new Vector2(0.22f, 0.07f), 0f, Iron);
        // The lamplight licks the seat's edge and the back's side.
        painting.AddStroke(new Vector2(foot.X, seat + 0.09f), new Vector2(0.5f, 0.05f), 0f, Rim.WithAlpha(random.Range(0.65f, 0.9f)));
        painting.AddStroke(new Vector2(back + facing * 0.06f, (seat + top) / 2f), new Vector2(0.035f, (top - seat) / 2f - 0.05f), facing * 0.1f, Rim.WithAlpha(0.6f));
    }

    private static void Table(StrokePainting painting, Vector2 foot)
    {
        var top = foot.Y + 1.6f;
        painting.AddStroke(new Vector2(foot.X, foot.Y + 0.8f), new Vector2(0.11f, 0.8f), 0f, Iron);
        painting.AddStroke(new Vector2(foot.X, foot.Y + 0.06f), new Vector2(0.5f, 0.1f), 0f, Iron);
        painting.AddStroke(new Vector2(foot.X, top), new Vector2(0.85f, 0.17f), 0f, Top);
        painting.AddStroke(new Vector2(foot.X - 0.1f, top + 0.05f), new Vector2(0.6f, 0.05f), 0f, Color.Lerp(Top, Color.White, 0.35f));
        painting.AddStroke(new Vector2(foot.X, top - 0.1f), new Vector2(0.78f, 0.04f), 0f, Iron.WithAlpha(0.8f));
    }

    private static void LampPost(StrokePainting painting, GameRandom random, Vector2 foot, float flameY)
    {
        for (var y = foot.Y; y < flameY - 0.3f; y += 0.3f)
        {
            painting.AddStroke(new Vector2(foot.X + random.Range(-0.02f, 0.02f), y + 0.15f), new Vector2(0.13f, 0.24f), 0f, Iron);
        }
        painting.AddStroke(new Vector2(foot.X, foot.Y + 0.2f), new Vector2(0.34f, 0.2f), 0f, Iron);
        painting.AddStroke(new Vector2(foot.X - 0.08f, (foot.Y + flameY) / 2f), new Vector2(0.025f, (flameY - foot.Y) / 2f - 0.4f), 0f, Rim.WithAlpha(0.45f));
        var flame = new Vector2(foot.X, flameY);
        CafeTerrace.Halo(painting, random, flame, HaloRadius);
        painting.AddStroke(flame, new Vector2(0.4f, 0.52f), 0f, new Color(255, 236, 140));
        painting.AddStroke(flame + new Vector2(0f, 0.58f), new Vector2(0.52f, 0.13f), 0f, Iron);
        painting.AddStroke(flame - new Vector2(0f, 0.55f), new Vector2(0.3f, 0.08f), 0f, Iron);
    }
}
