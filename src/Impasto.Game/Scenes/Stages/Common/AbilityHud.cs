using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Rigs.Abilities;
using Impasto.Game.Players;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>The abilities' screen pieces: the five crow icons, the statue's and the scream's icons with their cooldown dials,
/// and the two marks on the painter; all handed to <see cref="PlayerAbility"/>, which shows those that are on.</summary>
public static class AbilityHud
{
    /// <summary>Where the first crow icon's centre sits: under the painter's health bar.</summary>
    public static readonly Vector2 FirstIcon = new(92f, 150f);

    /// <summary>Radius of an icon, in canvas pixels.</summary>
    public const float IconRadius = 28f;

    /// <summary>Space from one icon's centre to the next.</summary>
    public const float IconStep = 68f;

    private static readonly Color Slot = new(20, 16, 30, 150);
    private static readonly Color Rim = new(240, 232, 214, 220);
    private static readonly Color Filled = new(40, 120, 235, 235);
    private static readonly Color Glyph = new(16, 10, 24);
    private static readonly Color Dial = new(255, 200, 40, 235);

    /// <summary>Makes the pieces in <paramref name="scene"/> and gives them to <paramref name="ability"/>.</summary>
    public static void Create(Scene scene, PlayerAbility ability)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(ability);
        var hud = scene.Create("AbilityHud");
        hud.Add<Canvas>();
        var canvas = hud.CreateChild("Icons");
        hud.Add<AbilityHudWithBars>().Icons = canvas;
        var crows = new SceneObject[5];
        for (var i = 0; i < crows.Length; i++) crows[i] = CrowIcon(canvas, i);
        (ability.Crow1, ability.Crow2, ability.Crow3, ability.Crow4, ability.Crow5) = (crows[0], crows[1], crows[2], crows[3], crows[4]);
        var second = FirstIcon + new Vector2(0f, IconStep + 8f);
        (ability.Venus, ability.VenusIcon) = DialIcon(canvas, "Venus", second, AbilityIcons.Venus);
        (ability.Scream, ability.ScreamIcon) = DialIcon(canvas, "Scream", second + new Vector2(IconStep * 1.3f, 0f), AbilityIcons.Scream);
        ability.Speed = AbilityMarks.Speed(scene);
        ability.Lifesteal = AbilityMarks.LifeSteal(scene);
        // Hidden until the ability's start shows what is on.
        foreach (var icon in crows) icon.SetActive(false);
        ability.Venus.SetActive(false);
        ability.Scream.SetActive(false);
    }

    // An empty slot; its first child is the filled picture a crow sent empties.
    private static SceneObject CrowIcon(SceneObject canvas, int index)
    {
        var center = FirstIcon + new Vector2(IconStep * index, 0f);
        var icon = canvas.CreateChild("Crow" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var filled = icon.CreateChild("Filled");
        Disc(filled, center, IconRadius - 3f, 0f, Filled, 1);
        Disc(icon, center, IconRadius, 0f, Slot, 0);
        Disc(icon.CreateChild("Rim"), center, IconRadius, IconRadius - 3f, Rim, 3);
        GlyphOn(icon.CreateChild("Glyph"), center, AbilityIcons.Crow, 4);
        return icon;
    }

    private static (SceneObject Icon, UiImage Dial) DialIcon(SceneObject canvas, string name, Vector2 center, ReadOnlySpan<Vector2> glyph)
    {
        var icon = canvas.CreateChild(name);
        Disc(icon, center, IconRadius, 0f, Slot, 0);
        var dialObject = icon.CreateChild(name + "Dial");
        UiRect.AddTopLeft(dialObject, center - new Vector2(IconRadius, -IconRadius - 6f), new Vector2(2f * IconRadius, 6f));
        var image = dialObject.Add<UiImage>();
        image.Color = Dial;
        image.Fill = UiFill.HorizontalLeft;
        image.OrderInLayer = 2;
        var pie = Disc(dialObject.CreateChild("Pie"), center, IconRadius - 3f, 0f, Dial.Fade(0.8f), 1);
        dialObject.Add<CooldownDial>().Pie = pie;
        Disc(icon.CreateChild("Rim"), center, IconRadius, IconRadius - 3f, Rim, 3);
        GlyphOn(icon.CreateChild("Glyph"), center, glyph, 4);
        return (icon, image);
    }

    private static RingDrawable Disc(SceneObject o, Vector2 center, float outer, float inner, Color color, int order)
    {
        var ring = o.Add<RingDrawable>();
        ring.ScreenSpace = true;
        ring.Center = center;
        ring.Outer = outer;
        ring.Inner = inner;
        ring.Color = color;
        ring.OrderInLayer = order;
        return ring;
    }

    private static void GlyphOn(SceneObject o, Vector2 center, ReadOnlySpan<Vector2> outline, int order)
    {
        var glyph = o.Add<ScreenPolygon>().SetOutline(outline);
        glyph.Center = center;
        glyph.Scale = IconRadius * 0.9f;
        glyph.Color = Glyph;
        glyph.OrderInLayer = order;
    }
}
