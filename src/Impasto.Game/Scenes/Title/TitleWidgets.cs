using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;

namespace Impasto.Game.Scenes.Title;

/// <summary>Makes the title's labels and buttons, placed by their centres on the 1920×1080 canvas.</summary>
public static class TitleWidgets
{
    /// <summary>Sorting layer of the darkening mask over the sky.</summary>
    public const int MaskLayer = 0;

    /// <summary>Sorting layer of button faces.</summary>
    public const int ButtonLayer = 10;

    /// <summary>Sorting layer of texts, over the faces.</summary>
    public const int TextLayer = 11;

    /// <summary>Sorting layer of the darkening over locked buttons.</summary>
    public const int LockLayer = 12;

    /// <summary>Text size of button labels.</summary>
    public const float ButtonFontSize = 44f;

    /// <summary>Letter spacing of button labels.</summary>
    public const float ButtonLetterSpacing = 4f;

    /// <summary>Opacity of the darkening over a locked stage button.</summary>
    public const float LockAlpha = 0.55f;

    /// <summary>A centred label in a box of <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public static TextLabel Label(SceneObject parent, string name, string text, Vector2 center, Vector2 size, float fontSize, Color color)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var o = parent.CreateChild(name);
        var rect = o.Add<UiRect>();
        rect.Anchor = Vector2.Zero;
        rect.Position = center;
        rect.Size = size;
        var label = o.Add<TextLabel>();
        label.Text = text;
        label.FontName = GameFonts.Latin;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.WordWrap = false;
        label.SortingLayer = TextLayer;
        return label;
    }

    /// <summary>A button with a face and a centred label, whose press calls <paramref name="method"/> on <paramref name="target"/>.</summary>
    public static TitleButton Button(SceneObject parent, string name, string text, Vector2 center, Vector2 size, object target, string method, params object?[] arguments)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var o = parent.CreateChild(name);
        var rect = o.Add<UiRect>();
        rect.Anchor = Vector2.Zero;
        rect.Position = center;
        rect.Size = size;
        var face = o.Add<UiImage>();
        face.SortingLayer = ButtonLayer;
        var button = o.Add<TitleButton>();
        button.Background = face;
        face.Color = button.NormalColor;
        button.Label = Inner(o, "Text", text, size, button.TextColor);
        button.OnClick.Add(target, method, arguments);
        return button;
    }

    /// <summary>A second label filling <paramref name="button"/> (a locked text), hidden until asked for.</summary>
    public static TextLabel ExtraLabel(TitleButton button, string name, string text)
    {
        ArgumentNullException.ThrowIfNull(button);
        var label = Inner(button.SceneObject, name, text, button.Rect.Size, button.DisabledTextColor);
        label.SceneObject.SetActive(false);
        return label;
    }

    /// <summary>The darkening over a locked button, off until the lock says so.</summary>
    public static UiImage LockMask(TitleButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var o = button.SceneObject.CreateChild("DarkMask");
        var rect = o.Add<UiRect>();
        rect.Size = button.Rect.Size;
        var mask = o.Add<UiImage>();
        mask.Color = Color.Black.WithAlpha(LockAlpha);
        mask.SortingLayer = LockLayer;
        mask.Enabled = false;
        return mask;
    }

    private static TextLabel Inner(SceneObject owner, string name, string text, Vector2 size, Color color)
    {
        var o = owner.CreateChild(name);
        o.Add<UiRect>().Size = size;
        var label = o.Add<TextLabel>();
        label.Text = text;
        label.FontName = GameFonts.Latin;
        label.FontSize = ButtonFontSize;
        label.LetterSpacing = ButtonLetterSpacing;
        label.Color = color;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.WordWrap = false;
        label.SortingLayer = TextLayer;
        return label;
    }
}
