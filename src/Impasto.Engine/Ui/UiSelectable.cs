using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

/// <summary>A menu element that takes focus: keyboard, gamepad and pointer reach it through the scene's <see cref="UiSelection"/>.</summary>
/// <remarks>
/// It joins the selection while active and enabled, and shows one of four looks on its
/// <see cref="TargetImage"/>: normal, highlighted (focused, or under a pointer that moved since the keys last
/// moved the focus), pressed, disabled. Its place for navigation and hit tests is its object's <see cref="UiRect"/>.
/// </remarks>
public abstract class UiSelectable : Behaviour
{
    /// <summary>The state machine trigger set when a menu gives this element its focus on purpose.</summary>
    public const string SelectedTrigger = "Selected";

    private bool interactable = true;
    private UiSelection? selection;
    private UiSelectableState shown = (UiSelectableState)(-1);

    /// <summary>Whether the element can be focused and pressed.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshLook();
        }
    }

    /// <summary>The image whose colour (and texture) show the state; null shows nothing.</summary>
    public UiImage? TargetImage { get; set; }

    /// <summary>The look when idle.</summary>
    public UiLook NormalLook { get; set; } = new(Color.White);

    /// <summary>The look when focused or hovered.</summary>
    public UiLook HighlightedLook { get; set; } = new(new Color(245, 245, 245));

    /// <summary>The look while held down.</summary>
    public UiLook PressedLook { get; set; } = new(new Color(200, 200, 200));

    /// <summary>The look when not interactable.</summary>
    public UiLook DisabledLook { get; set; } = new(new Color(200, 200, 200, 128));

    /// <summary>How focus leaves this element.</summary>
    public UiNavigationMode Navigation { get; set; } = UiNavigationMode.Automatic;

    /// <summary>With explicit navigation, the element up goes to.</summary>
    public UiSelectable? SelectOnUp { get; set; }

    /// <summary>With explicit navigation, the element down goes to.</summary>
    public UiSelectable? SelectOnDown { get; set; }

    /// <summary>With explicit navigation, the element left goes to.</summary>
    public UiSelectable? SelectOnLeft { get; set; }

    /// <summary>With explicit navigation, the element right goes to.</summary>
    public UiSelectable? SelectOnRight { get; set; }

    /// <summary>True while this element has the focus.</summary>
    public bool IsSelected => selection?.Selected == this;

    /// <summary>The look shown now.</summary>
    public UiSelectableState State
    {
        get
        {
            if (!interactable) return UiSelectableState.Disabled;
            if (selection is null) return UiSelectableState.Normal;
            if (selection.PressedElement == this && selection.Hovered == this) return UiSelectableState.Pressed;
            return selection.ShowsHighlight(this) ? UiSelectableState.Highlighted : UiSelectableState.Normal;
        }
    }

    /// <summary>Where the element is on the canvas.</summary>
    public ScreenRect Rect => UiRect.RectOf(SceneObject);

    /// <summary>True when it can take focus and presses now.</summary>
    public bool CanInteract => interactable && IsActiveAndEnabled;

    /// <summary>Draw order of the target image, so the pointer hits the element drawn on top.</summary>
    internal (int Layer, int Order) DrawKey => TargetImage is { } image ? (image.SortingLayer, image.OrderInLayer) : (0, 0);

    /// <summary>Makes this element the focused one of its scene.</summary>
    public void Select() => Scene.GetSystem<UiSelection>().Select(this);

    /// <summary>Sets <see cref="SelectedTrigger"/> on the object's state machine, when it has one that knows the trigger.</summary>
    public void PlaySelectedTrigger()
    {
        if (SceneObject.Get<StateMachine>() is { Asset: { } asset } machine && asset.FindParameter(SelectedTrigger) is not null)
        {
            machine.SetTrigger(SelectedTrigger);
        }
    }

    /// <summary>Runs the element's action (a click, a submit); ignored when it cannot interact.</summary>
    public void Press()
    {
        if (!CanInteract) return;
        OnPressed();
    }

    /// <summary>What a click or submit does.</summary>
    protected abstract void OnPressed();

    /// <summary>Offered a step of navigation (canvas direction, y down) while focused, on the first press and each repeat.</summary>
    /// <returns>True when the element used the step itself, so the focus stays (a slider claims left and right).</returns>
    protected internal virtual bool OnMove(System.Numerics.Vector2 direction) => false;

    /// <summary>Called every tick the pointer holds the element down, from the tick it went down, with the pointer on the canvas.</summary>
    protected internal virtual void OnDrag(System.Numerics.Vector2 pointer) { }

    /// <summary>True when the element's object is <paramref name="root"/> or lies below it.</summary>
    internal bool IsUnder(SceneObject root)
    {
        for (var o = SceneObject; o is not null; o = o.Parent)
        {
            if (o == root) return true;
        }
        return false;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        selection = Scene.GetSystem<UiSelection>();
        selection.Register(this);
        RefreshLook();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        selection?.Unregister(this);
        RefreshLook();
    }

    /// <summary>Shows the look of the current state on the target image, when it changed.</summary>
    internal void RefreshLook()
    {
        var state = State;
        if (state == shown || TargetImage is null) return;
        shown = state;
        var look = state switch
        {
            UiSelectableState.Highlighted => HighlightedLook,
            UiSelectableState.Pressed => PressedLook,
            UiSelectableState.Disabled => DisabledLook,
            _ => NormalLook,
        };
        TargetImage.Color = look.Color;
        if (look.Texture is { } texture) TargetImage.Texture = texture;
        else if (NormalLook.Texture is { } normal) TargetImage.Texture = normal;
    }
}
