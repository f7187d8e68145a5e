using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Ui;

/// <summary>The scene's menu focus: which element is selected, navigation by direction, submit and cancel, and the pointer.</summary>
/// <remarks>
/// <para>A scene system, made on first use by <c>scene.GetSystem&lt;UiSelection&gt;()</c>; elements join
/// it while active and enabled. It reads <see cref="Input"/> once per tick in the animation pass,
/// after every behaviour's frame, so a panel opened this frame can be navigated at once.</para>
/// <para>It runs on real time: menus open while the game is paused (time scale 0) navigate and
/// repeat a held direction just the same.</para>
/// <para>The focused element is offered each step first (<see cref="UiSelectable.OnMove"/>): a slider keeps
/// left and right for its value. An open list (a dropdown's) confines everything to itself with
/// <see cref="Confine"/>: only its elements navigate, hover and press, and cancel or a click elsewhere
/// dismisses it instead of reaching the menu behind.</para>
/// </remarks>
public sealed partial class UiSelection : SceneSystem
{
    /// <summary>How far a direction must be held, 0 to 1, to move the focus.</summary>
    public float MoveThreshold = 0.5f;

    /// <summary>Real seconds a direction is held before it repeats.</summary>
    public float RepeatDelay = 0.4f;

    /// <summary>Real seconds between repeats of a held direction.</summary>
    public float RepeatInterval = 0.12f;

    /// <summary>How much a canvas pixel sideways costs against one straight ahead when the focus moves by direction.</summary>
    public float SidewaysWeight = 2f;

    /// <summary>Canvas pixels the pointer must move before it takes the focus from the keys.</summary>
    public float PointerMoveSlack = 0.5f;

    private readonly List<UiSelectable> elements = new();
    private IUiInputSource? input;
    private Vector2 heldDirection;
    private double nextRepeat;
    private SceneObject? scope;
    private Action? dismissScope;

    /// <summary>Where menu input comes from; by default the world's devices (<see cref="UiDeviceInput"/>).</summary>
    public IUiInputSource Input
    {
        get => input ??= new UiDeviceInput(Scene.World);
        set => input = value;
    }

    /// <summary>The focused element, or null.</summary>
    public UiSelectable? Selected { get; private set; }

    /// <summary>The interactable element under the pointer, or null.</summary>
    public UiSelectable? Hovered { get; private set; }

    /// <summary>The element the pointer went down on and still holds, or null.</summary>
    public UiSelectable? PressedElement { get; private set; }

    /// <summary>The elements that can take focus now, in the order they joined.</summary>
    public IReadOnlyList<UiSelectable> Elements => elements;

    /// <summary>Raised when cancel is pressed (a panel goes back).</summary>
    public event Action? Cancelled;

    /// <summary>Raised with the new focus whenever it changes.</summary>
    public event Action<UiSelectable?>? SelectionChanged;

    /// <inheritdoc/>
    /// <remarks>Runs before the state machines, so a "Selected" trigger set by a focus change plays in the same tick.</remarks>
    public override int Order => -100;

    /// <summary>The object whose elements alone take part while a list is open, or null.</summary>
    public SceneObject? ConfinedTo => scope;

    /// <summary>Gives the focus to <paramref name="element"/> (null clears it); an element that cannot interact, or one outside
    /// an open list, is refused.</summary>
    /// <remarks>A focus set by code or keys hides the pointer's hover highlight until the pointer moves again.</remarks>
    public void Select(UiSelectable? element) => Select(element, byPointer: false);

    /// <summary>Confines navigation, hover and presses to the elements under <paramref name="root"/>; cancel or a click
    /// outside them calls <paramref name="dismiss"/> (which should <see cref="Release"/>).</summary>
    public void Confine(SceneObject root, Action dismiss)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(dismiss);
        scope = root;
        dismissScope = dismiss;
        if (Hovered is not null && !Hovered.IsUnder(root)) Hovered = null;
        if (PressedElement is not null && !PressedElement.IsUnder(root)) PressedElement = null;
    }

    /// <summary>Ends the confinement to <paramref name="root"/>; nothing happens when another root (or none) is confining.</summary>
    public void Release(SceneObject root)
    {
        if (scope != root) return;
        scope = null;
        dismissScope = null;
    }

    private void Select(UiSelectable? element, bool byPointer)
    {
        if (element is not null && (!element.CanInteract || !InScope(element))) return;
        if (!byPointer) hoverShown = false;
        if (element == Selected) return;
        var old = Selected;
        Selected = element;
        old?.RefreshLook();
        element?.RefreshLook();
        SelectionChanged?.Invoke(element);
    }

    /// <summary>The element focus goes to from <paramref name="from"/> in a canvas direction (y down), or null.</summary>
    public UiSelectable? FindNeighbour(UiSelectable from, Vector2 direction)
    {
        switch (from.Navigation)
        {
            case UiNavigationMode.None:
                return null;
            case UiNavigationMode.Explicit:
                var named = direction.Y < 0 ? from.SelectOnUp : direction.Y > 0 ? from.SelectOnDown : direction.X < 0 ? from.SelectOnLeft : from.SelectOnRight;
                return named is { CanInteract: true } && InScope(named) ? named : null;
        }
        var rect = from.Rect;
        var centre = rect.Center;
        UiSelectable? best = null;
        var bestCost = float.PositiveInfinity;
        foreach (var e in elements)
        {
            if (e == from || !e.CanInteract || !InScope(e)) continue;
            var other = e.Rect;
            var offset = other.Center - centre;
            var along = Vector2.Dot(direction, offset);
            if (along <= 0f) continue;
            // Sideways distance counts between the edges, not the centres, so a narrow switch under a wide
            // slider still goes down to the slider under it, and it counts double, so straight ahead wins.
            // An element off to the side must lie within 45° of the direction, or "left" could climb a row.
            var gap = SidewaysGap(rect, other, direction);
            var sideways = Math.Abs(direction.X != 0f ? offset.Y : offset.X);
            if (gap > 0f && along < sideways) continue;
            var cost = along + SidewaysWeight * gap;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = e;
            }
        }
        return best;
    }

    // How far apart two rectangles are across a direction: 0 when their spans overlap.
    private static float SidewaysGap(ScreenRect a, ScreenRect b, Vector2 direction)
    {
        var vertical = direction.Y != 0f;
        var (aMin, aMax) = vertical ? (a.X, a.X + a.Width) : (a.Y, a.Y + a.Height);
        var (bMin, bMax) = vertical ? (b.X, b.X + b.Width) : (b.Y, b.Y + b.Height);
        return Math.Max(0f, Math.Max(aMin - bMax, bMin - aMax));
    }

    /// <summary>Reads one tick of input and acts on it (the animation pass calls this).</summary>
    public void Process(in UiInput tick)
    {
        // A list hidden by other code while open must not hold the menu captive.
        if (scope is not null && !scope.ActiveInHierarchy) Release(scope);
        if (Selected is { CanInteract: false }) Select(null);
        Navigate(tick.Move);
        if (tick.Submit) Selected?.Press();
        if (tick.Cancel)
        {
            if (dismissScope is { } dismiss) dismiss();
            else Cancelled?.Invoke();
        }
        Point(tick);
        // Index loop: a look change never joins or leaves, but a press above may have.
        for (var i = 0; i < elements.Count; i++) elements[i].RefreshLook();
    }

    /// <inheritdoc/>
    public override void Animate(float dt) => Process(Gate(Input.Read()));

    internal void Register(UiSelectable element)
    {
        if (!elements.Contains(element)) elements.Add(element);
    }

    internal void Unregister(UiSelectable element)
    {
        elements.Remove(element);
        if (Selected == element) Select(null);
        if (Hovered == element) Hovered = null;
        if (PressedElement == element) PressedElement = null;
    }

    private void Navigate(Vector2 move)
    {
        var direction = DirectionOf(move);
        var now = Scene.World.Time.RealTime;
        if (direction == Vector2.Zero)
        {
            heldDirection = Vector2.Zero;
            return;
        }
        if (direction == heldDirection)
        {
            if (now + GameTime.TickSeconds * 0.5 < nextRepeat) return;
            nextRepeat += RepeatInterval;
        }
        else
        {
            heldDirection = direction;
            nextRepeat = now + RepeatDelay;
        }
        if (Selected is null)
        {
            Select(FirstElement());
            return;
        }
        if (Selected.OnMove(direction))
        {
            hoverShown = false;
            return;
        }
        if (FindNeighbour(Selected, direction) is { } next) Select(next);
    }

    private Vector2 DirectionOf(Vector2 move)
    {
        var ax = Math.Abs(move.X);
        var ay = Math.Abs(move.Y);
        if (Math.Max(ax, ay) < MoveThreshold || !float.IsFinite(ax + ay)) return Vector2.Zero;
        // Input's y runs up; the canvas's runs down.
        return ax >= ay ? new Vector2(Math.Sign(move.X), 0f) : new Vector2(0f, -Math.Sign(move.Y));
    }

    private UiSelectable? FirstElement()
    {
        UiSelectable? first = null;
        foreach (var e in elements)
        {
            if (!e.CanInteract || !InScope(e)) continue;
            if (first is null || IsBefore(e.Rect.Center, first.Rect.Center)) first = e;
        }
        return first;
    }

    private static bool IsBefore(Vector2 a, Vector2 b) => a.Y < b.Y || (a.Y == b.Y && a.X < b.X);

    private bool InScope(UiSelectable e) => scope is null || e.IsUnder(scope);
}
