using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Scenes.Title;

/// <summary>A button of the title's menus: lit while focused, dimmed while it cannot be pressed, pressed by Submit or a click.</summary>
/// <remarks>The <see cref="TitleMenuNavigator"/> moves the focus and presses; the button only keeps its look and makes its calls.</remarks>
public sealed class TitleButton : Behaviour
{
    /// <summary>The button's face; its rectangle is where the pointer hits the button.</summary>
    public UiImage? Background;

    /// <summary>The button's text.</summary>
    public TextLabel? Label;

    /// <summary>Accepts focus and presses.</summary>
    public bool Interactable = true;

    /// <summary>Pressed when the player backs out (Escape, the pad's east button): a panel's back button.</summary>
    public bool IsCancel;

    /// <summary>The face's colour at rest.</summary>
    public Color NormalColor = new(34, 30, 52, 200);

    /// <summary>The face's colour while focused.</summary>
    public Color FocusedColor = new(236, 178, 64, 240);

    /// <summary>The face's colour while the button cannot be pressed.</summary>
    public Color DisabledColor = new(40, 38, 46, 120);

    /// <summary>The text's colour at rest.</summary>
    public Color TextColor = new(244, 236, 220);

    /// <summary>The text's colour while focused.</summary>
    public Color FocusedTextColor = new(30, 22, 40);

    /// <summary>The text's colour while the button cannot be pressed.</summary>
    public Color DisabledTextColor = new(150, 146, 156);

    /// <summary>The calls a press makes, bound when the scene is built.</summary>
    public EventList OnClick { get; } = new();

    /// <summary>True while the navigator's focus is on this button.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>Times the button was pressed.</summary>
    public int Presses { get; private set; }

    /// <summary>True when the button can take focus and presses now.</summary>
    public bool CanInteract => Interactable && IsActiveAndEnabled;

    /// <summary>Where the button is on the canvas.</summary>
    public ScreenRect Rect => Background?.Rect.Rect ?? UiRect.RectOf(SceneObject);

    /// <summary>Makes the button's calls, when it can be pressed.</summary>
    public void Press()
    {
        if (!CanInteract) return;
        Presses++;
        OnClick.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        var focused = IsFocused && CanInteract;
        if (Background is not null) Background.Color = !Interactable ? DisabledColor : focused ? FocusedColor : NormalColor;
        if (Label is not null) Label.Color = !Interactable ? DisabledTextColor : focused ? FocusedTextColor : TextColor;
    }
}
