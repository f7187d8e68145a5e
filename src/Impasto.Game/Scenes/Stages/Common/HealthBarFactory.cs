using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Players;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>Makes a health bar on a canvas: a dark frame, a pale back bar that trails, and a bold front bar.</summary>
public static class HealthBarFactory
{
    /// <summary>The back bar's colour: the part just lost.</summary>
    public static readonly Color TrailColor = new(250, 236, 200);

    /// <summary>A bar of <paramref name="size"/> with its top-left corner at <paramref name="topLeft"/> on the canvas.</summary>
    public static HealthBar Create(SceneObject canvas, string name, Vector2 topLeft, Vector2 size, Color color, bool rightToLeft = false)
    {
        var o = canvas.CreateChild(name);
        UiRect.AddTopLeft(o, topLeft, size);
        var frame = o.Add<UiImage>();
        frame.Color = new Color(24, 20, 30, 220);
        frame.OrderInLayer = 0;

        var bar = o.Add<HealthBar>();
        bar.slider2 = Slider(o, "Trail", size, TrailColor, 1, rightToLeft);
        bar.slider = Slider(o, "Health", size, color, 2, rightToLeft);
        bar.HealthColor = bar.slider.FillImage;
        return bar;
    }

    private static UiSlider Slider(SceneObject parent, string name, Vector2 size, Color color, int order, bool rightToLeft)
    {
        var o = parent.CreateChild(name);
        var rect = o.Add<UiRect>();
        rect.Anchor = new Vector2(0.5f, 0.5f);
        rect.Size = size - new Vector2(10f, 10f);
        var fill = o.Add<UiImage>();
        fill.Color = color;
        fill.OrderInLayer = order;
        var slider = o.Add<UiSlider>();
        slider.FillImage = fill;
        if (rightToLeft) slider.Direction = SliderDirection.RightToLeft;
        return slider;
    }
}
