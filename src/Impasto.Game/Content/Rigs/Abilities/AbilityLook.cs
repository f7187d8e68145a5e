using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using C = Impasto.Game.Content.Rigs.Abilities.AbilityColors;

namespace Impasto.Game.Content.Rigs.Abilities;

/// <summary>The pictures of the gifts: the marble statue and the blast's ring.</summary>
public static class AbilityLook
{
    private static readonly Vector2[] Plinth = [new(-0.5f, -1.2f), new(0.5f, -1.2f), new(0.42f, -0.9f), new(-0.42f, -0.9f)];

    // Drapery from the hips down, swaying to one side: the statue reads as a figure, not a pillar.
    private static readonly Vector2[] Drapery =
        [new(-0.34f, -0.9f), new(0.38f, -0.9f), new(0.3f, -0.4f), new(0.26f, 0.05f), new(-0.2f, 0.1f), new(-0.3f, -0.35f)];

    private static readonly Vector2[] Torso =
        [new(-0.2f, 0.05f), new(0.24f, 0.05f), new(0.28f, 0.45f), new(0.2f, 0.72f), new(-0.16f, 0.72f), new(-0.26f, 0.42f)];

    private static readonly Vector2[] Fold = [new(-0.1f, -0.85f), new(0f, -0.85f), new(0.08f, -0.1f), new(0f, -0.05f)];

    private static readonly Vector2[] Neck = [new(-0.06f, 0.68f), new(0.1f, 0.68f), new(0.09f, 0.84f), new(-0.04f, 0.84f)];

    // One arm bent across the breast, the other hanging to the drapery: the pose of the classical figure.
    private static readonly Vector2[] Arm =
        [new(0.22f, 0.62f), new(0.34f, 0.5f), new(0.3f, 0.2f), new(0.02f, 0.36f), new(0.04f, 0.44f), new(0.22f, 0.34f), new(0.24f, 0.5f)];

    /// <summary>The statue's picture on a child of <paramref name="owner"/>, its origin at the statue's middle.</summary>
    public static SceneObject Statue(SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var o = owner.CreateChild("Venus");
        Shape(o, "Ink", Outline(Plinth, 0.05f), C.MarbleInk, 0);
        Shape(o, "Plinth", Plinth, C.MarbleShade, 1);
        Shape(o, "DraperyInk", Outline(Drapery, 0.05f), C.MarbleInk, 0);
        Shape(o, "Drapery", Drapery, C.Marble, 1);
        Shape(o, "Fold", Fold, C.MarbleShade, 2);
        Shape(o, "TorsoInk", Outline(Torso, 0.05f), C.MarbleInk, 0);
        Shape(o, "Torso", Torso, C.Marble, 1);
        Shape(o, "Neck", Neck, C.Marble, 1);
        Shape(o, "Arm", Arm, C.MarbleShade, 2);
        var headInk = o.CreateChild("HeadInk").Add<ShapeDrawable>().SetCircle(0.2f, new Vector2(0.02f, 0.93f));
        Style(headInk, C.MarbleInk, 0);
        var head = o.CreateChild("Head").Add<ShapeDrawable>().SetCircle(0.16f, new Vector2(0.02f, 0.93f));
        Style(head, C.Marble, 1);
        var shade = o.CreateChild("Shade").Add<ShapeDrawable>().SetCircle(0.08f, new Vector2(0.08f, 0.9f));
        Style(shade, C.MarbleShade, 2);
        return o;
    }

    /// <summary>The blast's ring and glow on <paramref name="point"/>, grown out to <paramref name="reach"/>.</summary>
    public static BlastRing Ring(SceneObject point, float reach)
    {
        ArgumentNullException.ThrowIfNull(point);
        var glow = point.CreateChild("Glow").Add<RingDrawable>();
        glow.Color = C.RingGlow;
        glow.SortingLayer = AbilityTemplates.Layer;
        var ring = point.CreateChild("Ring").Add<RingDrawable>();
        ring.Color = C.Ring;
        ring.SortingLayer = AbilityTemplates.Layer;
        ring.OrderInLayer = 1;
        var driver = point.Add<BlastRing>();
        driver.Reach = reach;
        driver.Ring = ring;
        driver.Glow = glow;
        return driver;
    }

    private static void Shape(SceneObject parent, string name, ReadOnlySpan<Vector2> outline, Color color, int order)
    {
        var shape = parent.CreateChild(name).Add<ShapeDrawable>().SetPolygon(outline);
        Style(shape, color, order);
    }

    private static void Style(ShapeDrawable shape, Color color, int order)
    {
        shape.Color = color;
        shape.SortingLayer = AbilityTemplates.Layer;
        shape.OrderInLayer = order;
    }

    // The outline grown outward from its centre by about width: a painted edge under the fill.
    private static Vector2[] Outline(ReadOnlySpan<Vector2> outline, float width)
    {
        var centre = Vector2.Zero;
        foreach (var p in outline) centre += p;
        centre /= outline.Length;
        var grown = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var d = outline[i] - centre;
            grown[i] = outline[i] + (d.LengthSquared() > 0f ? Vector2.Normalize(d) * width : Vector2.Zero);
        }
        return grown;
    }
}
