using System.Globalization;
using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Menus;

/// <summary>The value of the slider on its object, as a percentage of its travel, written just right of it.</summary>
/// <remarks>Drawn straight from the slider's object, so a panel gains no object for it. The text is made again only
/// when the shown percentage changes, so a steady menu draws it without allocating.</remarks>
public sealed class MenuValueReadout : Drawable
{
    /// <summary>Size of the text.</summary>
    public float FontSize = 40f;

    /// <summary>Pixels between the slider's right edge and the text's right edge.</summary>
    public float Reach = 110f;

    /// <summary>Colour of the text.</summary>
    public Color Ink = MenuWidgets.Ink;

    private UiValueSlider? slider;
    private int shown = -1;
    private string text = string.Empty;

    /// <summary>Creates the readout in screen space.</summary>
    public MenuValueReadout() => ScreenSpace = true;

    /// <summary>The text shown now ("65%").</summary>
    public string Text
    {
        get
        {
            Update();
            return text;
        }
    }

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        Update();
        if (slider is null || World.GetService<FontRegistry>() is not { } fonts) return;
        var fade = CanvasFade.Of(SceneObject);
        if (fade <= 0f) return;
        fonts.TryResolve(GameFonts.Latin, renderer, out var font);
        var area = slider.Rect;
        var size = renderer.MeasureText(font, text, FontSize, 0f);
        var at = new Vector2(area.X + area.Width + Reach - size.X, area.Y + (area.Height - FontSize) / 2f);
        renderer.DrawText(font, text, at, FontSize, 0f, Ink.Fade(fade));
    }

    private void Update()
    {
        slider ??= SceneObject.Get<UiValueSlider>();
        if (slider is null) return;
        var percent = (int)MathF.Round(slider.NormalizedValue * 100f);
        if (percent == shown) return;
        shown = percent;
        text = string.Create(CultureInfo.InvariantCulture, $"{percent}%");
    }
}
