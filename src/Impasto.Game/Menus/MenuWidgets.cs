using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Menus;

/// <summary>Makes the panels, labels and buttons of the game's menus in one look, on one sorting layer.</summary>
/// <remarks>
/// Positions are pixels from the centre of the parent's rectangle (the canvas for a top panel),
/// y down. Label objects are named by their text keys so the localization finds them; a
/// button's object is named by its key followed by " Button", and its label is its child.
/// Draw order inside the layer: panels <see cref="PanelOrder"/>, button faces
/// <see cref="FaceOrder"/>, texts <see cref="TextOrder"/>; an overlay over a panel's buttons
/// (a waiting notice) uses <see cref="OverlayOrder"/> and texts above it.
/// </remarks>
public sealed class MenuWidgets
{
    /// <summary>Draw order of panels.</summary>
    public const int PanelOrder = 1;

    /// <summary>Draw order of button faces.</summary>
    public const int FaceOrder = 2;

    /// <summary>Draw order of texts.</summary>
    public const int TextOrder = 3;

    /// <summary>Draw order of an overlay that covers a panel's buttons.</summary>
    public const int OverlayOrder = 5;

    /// <summary>Colour of panels.</summary>
    public static readonly Color PanelColor = new(40, 30, 70, 235);

    /// <summary>Colour of button faces at rest.</summary>
    public static readonly Color ButtonColor = new(226, 120, 48);

    /// <summary>Colour of a focused or hovered button face.</summary>
    public static readonly Color ButtonHighlight = new(255, 206, 84);

    /// <summary>Colour of a button face held down.</summary>
    public static readonly Color ButtonPressed = new(170, 70, 30);

    /// <summary>Colour of a button that cannot be pressed.</summary>
    public static readonly Color ButtonDisabled = new(120, 110, 120, 160);

    /// <summary>Colour of texts on panels.</summary>
    public static readonly Color Ink = new(255, 246, 226);

    /// <summary>Colour of texts on button faces.</summary>
    public static readonly Color ButtonInk = new(36, 20, 40);

    /// <summary>Colour of headings and accents.</summary>
    public static readonly Color Accent = new(236, 178, 64);

    /// <summary>Text size of button labels.</summary>
    public const float ButtonFontSize = 44f;

    private readonly StateMachineAsset buttonMachine = MenuButtonPulse.CreateAsset();

    /// <summary>A menu look drawn on <paramref name="sortingLayer"/>.</summary>
    public MenuWidgets(int sortingLayer) => SortingLayer = sortingLayer;

    /// <summary>The sorting layer everything is drawn on.</summary>
    public int SortingLayer { get; }

    /// <summary>A rectangle with a painted image; <paramref name="color"/> null makes it invisible (a layout box).</summary>
    public SceneObject Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color? color = null, int order = PanelOrder)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var o = parent.CreateChild(name);
        var rect = o.Add<UiRect>();
        rect.Position = position;
        rect.Size = size;
        if (color is { } c)
        {
            var image = o.Add<UiImage>();
            image.Color = c;
            image.SortingLayer = SortingLayer;
            image.OrderInLayer = order;
            // Brushed over the flat image, so panels and buttons read as painted like the stage behind them.
            var frame = o.Add<PaintedFrame>();
            frame.SortingLayer = SortingLayer;
            frame.OrderInLayer = order;
        }
        return o;
    }

    /// <summary>A label on an object named <paramref name="key"/>, showing <paramref name="text"/> until localized.</summary>
    public TextLabel Label(SceneObject parent, string key, string text, Vector2 position, Vector2 size, float fontSize,
        Color? color = null, TextAlignment alignment = TextAlignment.Center, int order = TextOrder)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var o = parent.CreateChild(key);
        var rect = o.Add<UiRect>();
        rect.Position = position;
        rect.Size = size;
        var label = o.Add<TextLabel>();
        label.Text = text;
        label.FontName = GameFonts.Latin;
        label.FontSize = fontSize;
        label.Color = color ?? Ink;
        label.Alignment = alignment;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.SortingLayer = SortingLayer;
        label.OrderInLayer = order;
        return label;
    }

    /// <summary>A button with a face, a centred label named <paramref name="key"/>, and the pulse its "Selected" trigger plays.</summary>
    public UiButton Button(SceneObject parent, string key, string text, Vector2 position, Vector2 size, int order = FaceOrder)
    {
        var o = Panel(parent, key + " Button", position, size, ButtonColor, order);
        var button = o.Add<UiButton>();
        Style(button, o.Require<UiImage>());
        var machine = o.Add<StateMachine>();
        machine.UseUnscaledTime = true;
        machine.Asset = buttonMachine;
        Label(o, key, text, Vector2.Zero, size, ButtonFontSize, ButtonInk, order: order + 1);
        return button;
    }

    /// <summary>Gives <paramref name="element"/> the menu's four looks on <paramref name="face"/>.</summary>
    public static void Style(UiSelectable element, UiImage face)
    {
        ArgumentNullException.ThrowIfNull(element);
        element.TargetImage = face;
        element.NormalLook = new UiLook(ButtonColor);
        element.HighlightedLook = new UiLook(ButtonHighlight);
        element.PressedLook = new UiLook(ButtonPressed);
        element.DisabledLook = new UiLook(ButtonDisabled);
    }
}
