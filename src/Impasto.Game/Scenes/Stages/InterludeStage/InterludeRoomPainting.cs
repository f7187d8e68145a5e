/*
 * Paints the pictures that InterludeRoom.Layers bakes, each method being called from a layer's
 * paint callback with the layer's spans and the room's measures. The methods share only the
 * colours and the seeds. Within a method later shapes cover earlier ones, so the order of calls is
 * back to front. Methods that scatter strokes make their own generator from a fixed seed, so the
 * same arguments give the same picture, and adding or removing one random draw shifts everything
 * drawn after it in that method. Stroke sizes are half lengths and half widths, while blocks take
 * two opposite corners.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.InterludeStage;

/// <summary>What is painted on each of the interlude room's layers: the night and the town through the window, the blue wall round it,
/// the furniture, the floorboards, and the easel nearest the eye.</summary>
public static class InterludeRoomPainting
{
    /// <summary>
    /// One seed for each picture that scatters strokes, so a change to the draws in one leaves the
    /// others as they were.
    /// </summary>
    private const ulong NightSeed = 0x0200_4167, WallSeed = 0x0200_3318, FloorSeed = 0x0200_F100, NearSeed = 0x0200_4EA2;

    private static readonly Color WallPaint = new(58, 64, 132);
    private static readonly Color WallLight = new(96, 104, 178);
    private static readonly Color WallWarm = new(150, 120, 110);
    /// <summary>
    /// Same values as the Night in InterludeRoom, which is the night layer's background: the
    /// strokes here are partly see-through, so the two should change together.
    /// </summary>
    private static readonly Color Night = new(14, 20, 60);
    private static readonly Color NightBand = new(30, 44, 110);
    private static readonly Color Star = new(250, 232, 150);
    private static readonly Color Roofs = new(30, 30, 58);
    private static readonly Color TownLight = new(240, 190, 90);
    private static readonly Color Wood = new(214, 160, 60);
    private static readonly Color WoodDark = new(150, 96, 36);
    private static readonly Color Blanket = new(196, 52, 40);
    private static readonly Color Pillow = new(226, 222, 170);
    private static readonly Color Straw = new(232, 196, 96);
    private static readonly Color Lamp = new(255, 214, 110);
    private static readonly Color Ink = new(20, 16, 30);
    private static readonly Color Yellow = new(238, 200, 60);

    private static readonly Palette Boards = Palette.Of(new Color(110, 70, 40), new Color(80, 50, 30), new Color(110, 70, 40), new Color(140, 92, 50), new Color(168, 112, 58));

    /// <summary>The night over the town, from <paramref name="min"/> to <paramref name="max"/>: flowing dark blue, stars, and the town's roofs with a few lit windows along <paramref name="horizon"/>.</summary>
    public static void NightView(StrokePainting painting, Vector2 min, Vector2 max, float horizon)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(NightSeed);
        for (var y = min.Y; y < max.Y; y += 0.25f)
        {
            for (var x = min.X; x < max.X; x += 0.6f)
            {
                var tint = Color.Lerp(Night, NightBand, random.Range(0f, 0.7f));
                // The tilt follows a sine of the grid position, not of the jittered one, so
                // neighbouring strokes turn together and read as a flow; it stays within 0.25
                // radians of level.
                painting.AddStroke(new Vector2(x + random.Range(-0.2f, 0.2f), y), new Vector2(random.Range(0.4f, 0.7f), 0.09f), 0.25f * MathF.Sin(0.8f * x + y), tint.WithAlpha(0.7f));
            }
        }
        // About 0.9 stars for each square unit above the roofs, rounded down: a sky 6 wide and 5
        // high gets 27. A horizon above the top gives a negative count, and the loop then draws
        // none.
        var stars = (int)((max.X - min.X) * (max.Y - horizon) * 0.9f);
        for (var i = 0; i < stars; i++)
        {
            var at = new Vector2(random.Range(min.X, max.X), random.Range(horizon + 0.4f, max.Y));
            var r = random.Range(0.03f, 0.08f);
            painting.AddDisc(at, r * 2.5f, Star.WithAlpha(0.15f));
            painting.AddDisc(at, r, Star.WithAlpha(random.Range(0.6f, 1f)));
        }
        // The roofs come after the night and the stars, so they hide whatever strokes fall below
        // the horizon and any low star behind a tall roof.
        painting.AddBlock(min, new Vector2(max.X, horizon), Roofs);
        // Roofs are 0.4 wide but start 0.3 to 0.5 apart, so some overlap and others leave a sliver
        // of night of up to 0.1 between them.
        for (var x = min.X; x < max.X; x += random.Range(0.3f, 0.5f))
        {
            var height = random.Range(0.2f, 0.6f);
            // Starting 0.1 under the horizon overlaps the solid band below, so no seam shows
            // between them.
            painting.AddBlock(new Vector2(x, horizon - 0.1f), new Vector2(x + 0.4f, horizon + height), Roofs);
            // The lit window sits low enough to stay inside its roof: for a height of 0.2 its
            // centre is 0.12 under the horizon, for 0.6 it is 0.04 above.
            if (random.Value() < 0.3f) painting.AddStroke(new Vector2(x + 0.2f, horizon + height * 0.4f - 0.2f), new Vector2(0.04f, 0.06f), 0f, TownLight);
        }
    }

    /// <summary>The blue wall from <paramref name="min"/> to <paramref name="max"/> with the window's opening left clear, the lamp's warm light on it, the door and the little yellow picture.</summary>
    public static void Wall(StrokePainting painting, Vector2 min, Vector2 max, Vector2 window, Vector2 windowSize, float left, float floor)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(WallSeed);
        var half = windowSize / 2f;
        // True strictly inside the window's opening. Only the lamp's dabs ask it, and only for
        // their centres.
        bool Open(Vector2 p) => MathF.Abs(p.X - window.X) < half.X && MathF.Abs(p.Y - window.Y) < half.Y;
        // Four blocks surround the opening: full-height ones left and right, then window-wide ones
        // below and above. Nothing is painted in the middle, so the layer's clear background stays
        // and the night and the train show through from behind.
        painting.AddBlock(min, new Vector2(window.X - half.X, max.Y), WallPaint);
        painting.AddBlock(new Vector2(window.X + half.X, min.Y), max, WallPaint);
        painting.AddBlock(new Vector2(window.X - half.X, min.Y), new Vector2(window.X + half.X, window.Y - half.Y), WallPaint);
        painting.AddBlock(new Vector2(window.X - half.X, window.Y + half.Y), new Vector2(window.X + half.X, max.Y), WallPaint);
        for (var y = min.Y + 0.2f; y < max.Y; y += 0.35f)
        {
            for (var x = min.X + 0.1f; x < max.X; x += 0.35f)
            {
                // The position is drawn before the skip below and the tint after it, so a skipped
                // stroke uses fewer random numbers; moving or resizing the window therefore
                // rearranges later strokes too.
                var at = new Vector2(x + random.Range(-0.15f, 0.15f), y + random.Range(-0.15f, 0.15f));
                // Upright strokes keep clear of the opening by their own length, so none crosses into the night.
                if (MathF.Abs(at.X - window.X) < half.X + 0.15f && MathF.Abs(at.Y - window.Y) < half.Y + 0.7f) continue;
                // The second draw happens only when the first fails, so about 15% are warm and the
                // rest split evenly, some 42.5% light and 42.5% dark.
                var tint = random.Value() < 0.15f ? WallWarm : random.Value() < 0.5f ? WallLight : Color.Lerp(WallPaint, Ink, 0.3f);
                painting.AddStroke(at, new Vector2(random.Range(0.3f, 0.6f), random.Range(0.08f, 0.14f)), MathF.PI / 2f + random.Range(-0.3f, 0.3f), tint.WithAlpha(random.Range(0.3f, 0.6f)));
            }
        }
        // Warm dabs scattered round the lamp, thinning outward, rather than rings that would band.
        for (var i = 0; i < 90; i++)
        {
            // Reach is uniform along the radius rather than over the area, which crowds the dabs
            // near the centre; their opacity also falls from 0.25 there to nothing at the rim.
            var reach = random.Range(0f, 1f);
            var angle = random.Range(0f, MathF.Tau);
            // An ellipse round (-3, 5), fixed to match the lamp that Furniture paints at x -3;
            // move both together.
            var at = new Vector2(-3f, 5f) + new Vector2(MathF.Cos(angle) * 3.2f, MathF.Sin(angle) * 2.4f) * reach;
            if (Open(at)) continue;
            painting.AddStroke(at, new Vector2(random.Range(0.5f, 0.9f), random.Range(0.12f, 0.2f)), random.Range(-0.4f, 0.4f), Lamp.WithAlpha(0.25f * (1f - reach)));
        }
        // The door's centre: its half height is also 2.4, so it stands on the floor, and its near
        // edge is 0.5 from the wall at left.
        var door = new Vector2(left + 1.5f, floor + 2.4f);
        // Larger than the door by 0.1 at the sides and top but not at the foot, so a dark outline
        // is left once the door covers it.
        painting.AddBlock(door - new Vector2(1.1f, 2.4f), door + new Vector2(1.1f, 2.5f), Ink);
        painting.AddBlock(door - new Vector2(1f, 2.4f), door + new Vector2(1f, 2.4f), WoodDark);
        for (var x = -0.7f; x <= 0.7f; x += 0.35f) painting.AddStroke(door + new Vector2(x, 0f), new Vector2(2.2f, 0.06f), MathF.PI / 2f, Color.Lerp(WoodDark, Wood, random.Range(0.2f, 0.5f)).WithAlpha(0.7f));
        painting.AddDisc(door + new Vector2(0.7f, -0.2f), 0.09f, Wood);
        // Painted after the lamp's dabs, which reach this far, so the warm light does not tint the
        // picture.
        var picture = new Vector2(-0.5f, 5.2f);
        painting.AddBlock(picture - new Vector2(0.8f, 0.6f), picture + new Vector2(0.8f, 0.6f), Wood);
        painting.AddBlock(picture - new Vector2(0.65f, 0.45f), picture + new Vector2(0.65f, 0.45f), Yellow);
        // A little field in the picture: a few strokes of gold under a blue line of sky.
        painting.AddBlock(picture + new Vector2(-0.65f, 0.15f), picture + new Vector2(0.65f, 0.45f), new Color(70, 110, 180));
        for (var x = -0.55f; x < 0.6f; x += 0.18f) painting.AddStroke(picture + new Vector2(x, -0.15f), new Vector2(0.12f, 0.04f), 1.2f, WoodDark.WithAlpha(0.7f));
    }

    /// <summary>The room's furniture on the floor at <paramref name="floor"/>: the window's frame, the bed, the straw chair and the lamp.</summary>
    public static void Furniture(StrokePainting painting, Vector2 window, Vector2 windowSize, float floor)
    {
        // Runs in full for each of the three furniture pictures, whose bounds in
        // InterludeRoom.Layers choose what shows. A piece moved here must still fit its bounds
        // there: the bed spans x -6.55 to -2.45 inside a picture from -6.7 to -2.3.
        ArgumentNullException.ThrowIfNull(painting);
        var half = windowSize / 2f;
        painting.AddBlock(window + new Vector2(-half.X - 0.15f, half.Y - 0.09f), window + new Vector2(half.X + 0.15f, half.Y + 0.09f), Wood);
        painting.AddBlock(window + new Vector2(-half.X - 0.25f, -half.Y - 0.11f), window + new Vector2(half.X + 0.25f, -half.Y + 0.11f), Wood);
        // The side bars straddle the opening's edges by 0.09 each way, covering the line where the
        // wall stops.
        foreach (var x in (ReadOnlySpan<float>)[-half.X, half.X]) painting.AddBlock(window + new Vector2(x - 0.09f, -half.Y), window + new Vector2(x + 0.09f, half.Y), Wood);
        painting.AddBlock(window + new Vector2(-0.06f, -half.Y), window + new Vector2(0.06f, half.Y), Wood);
        painting.AddBlock(window + new Vector2(-half.X, 0.35f), window + new Vector2(half.X, 0.45f), Wood);
        painting.AddStroke(window + new Vector2(0f, -half.Y - 0.02f), new Vector2(half.X + 0.2f, 0.03f), 0f, WoodDark);

        var bed = new Vector2(-4.5f, floor);
        painting.AddBlock(bed + new Vector2(-2.05f, 0f), bed + new Vector2(-1.75f, 2.6f), Wood);
        painting.AddBlock(bed + new Vector2(1.75f, 0f), bed + new Vector2(2.05f, 1.6f), Wood);
        painting.AddBlock(bed + new Vector2(-1.9f, 0.38f), bed + new Vector2(1.9f, 0.72f), WoodDark);
        // Starts 0.04 below the top of the bed's side board so no gap shows, and leaves the head
        // end free for the pillow.
        painting.AddBlock(bed + new Vector2(-1.3f, 0.68f), bed + new Vector2(1.9f, 1.22f), Blanket);
        for (var x = -1.2f; x < 1.8f; x += 0.3f) painting.AddStroke(bed + new Vector2(x, 0.95f), new Vector2(0.25f, 0.06f), 0.3f, Color.Lerp(Blanket, Color.White, 0.2f).WithAlpha(0.5f));
        // Reaches from -1.77 to -0.93, so painted last it lies over the blanket's edge at -1.3.
        painting.AddStroke(bed + new Vector2(-1.35f, 1.05f), new Vector2(0.42f, 0.24f), 0f, Pillow);

        var chair = new Vector2(6.5f, floor);
        // One post serves as leg and chair back, 2.6 tall; the other leg ends at 0.9, where the
        // seat begins.
        painting.AddBlock(chair + new Vector2(-0.52f, 0f), chair + new Vector2(-0.38f, 2.6f), Wood);
        painting.AddBlock(chair + new Vector2(0.39f, 0f), chair + new Vector2(0.51f, 0.9f), Wood);
        painting.AddBlock(chair + new Vector2(-0.55f, 0.9f), chair + new Vector2(0.55f, 1.1f), Straw);
        for (var x = -0.45f; x < 0.5f; x += 0.12f) painting.AddStroke(chair + new Vector2(x, 1f), new Vector2(0.08f, 0.03f), 0.7f, WoodDark.WithAlpha(0.6f));
        painting.AddBlock(chair + new Vector2(-0.52f, 2.05f), chair + new Vector2(-0.38f, 2.15f), WoodDark);
        painting.AddStroke(chair + new Vector2(0.2f, 1.18f), new Vector2(0.18f, 0.06f), 0f, WoodDark);

        painting.AddBlock(new Vector2(-3.04f, 4f), new Vector2(-2.96f, 5.2f), WoodDark);
        // The shade is stacked from slices narrowing from a half width of 0.45 toward 0.2. Each is
        // 0.09 high on a step of 0.08, so they overlap and leave no lines between them.
        for (var y = 5.2f; y < 5.75f; y += 0.08f)
        {
            var width = 0.45f - 0.25f * (y - 5.2f) / 0.55f;
            painting.AddBlock(new Vector2(-3f - width, y), new Vector2(-3f + width, y + 0.09f), Lamp);
        }
    }

    /// <summary>The floorboards from <paramref name="bottom"/> up to <paramref name="floor"/>, their front edges lit.</summary>
    public static void Floor(StrokePainting painting, float left, float right, float bottom, float floor)
    {
        ArgumentNullException.ThrowIfNull(painting);
        painting.AddBlock(new Vector2(left, bottom), new Vector2(right, floor), Boards.Ground);
        new StrokeField
        {
            Min = new Vector2(left, bottom),
            Max = new Vector2(right, floor),
            Flow = StrokeFlow.Calm,
            Palette = Boards,
            Seed = FloorSeed,
            Cell = new Vector2(1f, 0.22f),
            Length = new Vector2(0.6f, 1.2f),
            Width = new Vector2(0.05f, 0.09f),
            Opacity = new Vector2(0.5f, 0.85f),
        }.Paint(painting);
        // Laid over the finished boards, so no stroke breaks the lit edge.
        painting.AddBlock(new Vector2(left, floor - 0.12f), new Vector2(right, floor), Boards.LastShade);
    }

    /// <summary>An easel with a canvas on it, nearest the eye at <paramref name="x"/>, its feet below the view's bottom at <paramref name="bottom"/>.</summary>
    public static void Easel(StrokePainting painting, float x, float bottom, float floor)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(NearSeed);
        var top = floor + 2.6f;
        foreach (var (foot, lean) in (ReadOnlySpan<(float, float)>)[(-0.9f, -0.2f), (0.9f, 0.2f), (0.1f, 0f)])
        {
            var from = new Vector2(x + foot, bottom);
            // The tops gather to a quarter of the feet's spread: a foot 0.9 out ends 0.225 from
            // the middle.
            var to = new Vector2(x + foot * 0.25f, top);
            var along = to - from;
            // A stroke is placed by its centre, half length and angle, so the leg is turned from
            // its two ends into a midpoint, half the distance and the direction between them.
            painting.AddStroke((from + to) / 2f, new Vector2(along.Length() / 2f, 0.09f), MathF.Atan2(along.Y, along.X), Color.Lerp(WoodDark, Ink, 0.5f));
        }
        var canvas = new Vector2(x, floor + 1.1f);
        painting.AddBlock(canvas - new Vector2(1f, 0.75f), canvas + new Vector2(1f, 0.75f), Color.Lerp(Pillow, Ink, 0.35f));
        for (var i = 0; i < 14; i++)
        {
            var at = canvas + new Vector2(random.Range(-0.8f, 0.8f), random.Range(-0.55f, 0.55f));
            var tint = random.Value() < 0.5f ? Color.Lerp(Yellow, Ink, 0.3f) : Color.Lerp(NightBand, WallLight, 0.4f);
            painting.AddStroke(at, new Vector2(random.Range(0.15f, 0.3f), 0.06f), random.Range(-0.6f, 0.6f), tint.WithAlpha(0.85f));
        }
        // The ledge overlaps the canvas's lower edge by 0.03 and is painted last, so the canvas
        // appears to rest behind it.
        painting.AddBlock(canvas + new Vector2(-1.1f, -0.85f), canvas + new Vector2(1.1f, -0.72f), Color.Lerp(WoodDark, Ink, 0.5f));
    }
}
