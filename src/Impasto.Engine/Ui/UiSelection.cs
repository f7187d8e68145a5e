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
/// </remarks>
public sealed class UiSelection : SceneSystem
{
    /// <summary>How far a direction must be held, 0 to 1, to move the focus.</summary>
    public float MoveThreshold = 0.5f;

    /// <summary>Real seconds a direction is held before it repeats.</summary>
    public float RepeatDelay = 0.4f;

    /// <summary>Real seconds between repeats of a held direction.</summary>
    public float RepeatInterval = 0.12f;

    /// <summary>Canvas pixels the pointer must move before it takes the focus from the keys.</summary>
    public float PointerMoveSlack = 0.5f;

    private readonly List<UiSelectable> elements = new();
    private IUiInputSource? input;
    private Vector2 heldDirection;
    private double nextRepeat;
    private bool pointerSeen;
    private Vector2 lastPointer;
    private bool pointerWasDown;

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

    /// <summary>Gives the focus to <paramref name="element"/> (null clears it); an element that cannot interact is refused.</summary>
    public void Select(UiSelectable? element)
    {
        if (element is not null && !element.CanInteract) return;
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
                return named is { CanInteract: true } ? named : null;
        }
        var centre = from.Rect.Center;
        UiSelectable? best = null;
        var bestScore = 0f;
        foreach (var e in elements)
        {
            if (e == from || !e.CanInteract) continue;
            var d = e.Rect.Center - centre;
            var along = Vector2.Dot(direction, d);
            if (along <= 0f) continue;
            // Favours near elements straight ahead over far or sideways ones.
            var score = along / d.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = e;
            }
        }
        return best;
    }

    /// <summary>Reads one tick of input and acts on it (the animation pass calls this).</summary>
    public void Process(in UiInput tick)
    {
        if (Selected is { CanInteract: false }) Select(null);
        Navigate(tick.Move);
        if (tick.Submit) Selected?.Press();
        if (tick.Cancel) Cancelled?.Invoke();
        Point(tick);
        foreach (var e in elements) e.RefreshLook();
    }

    /// <inheritdoc/>
    public override void Animate(float dt) => Process(Input.Read());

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
            if (!e.CanInteract) continue;
            if (first is null || IsBefore(e.Rect.Center, first.Rect.Center)) first = e;
        }
        return first;
    }

    private static bool IsBefore(Vector2 a, Vector2 b) => a.Y < b.Y || (a.Y == b.Y && a.X < b.X);

    private void Point(in UiInput tick)
    {
        if (!tick.HasPointer)
        {
            Hovered = null;
            PressedElement = null;
            pointerSeen = false;
            pointerWasDown = false;
            return;
        }
        var moved = pointerSeen && Vector2.DistanceSquared(tick.Pointer, lastPointer) > PointerMoveSlack * PointerMoveSlack;
        pointerSeen = true;
        lastPointer = tick.Pointer;
        Hovered = HitTest(tick.Pointer);
        if (moved && Hovered is not null) Select(Hovered);

        var wentDown = tick.PointerDown && !pointerWasDown;
        var wentUp = !tick.PointerDown && pointerWasDown;
        pointerWasDown = tick.PointerDown;
        if (wentDown && Hovered is not null)
        {
            PressedElement = Hovered;
            Select(Hovered);
        }
        else if (wentUp)
        {
            var pressed = PressedElement;
            PressedElement = null;
            if (pressed is not null && pressed == Hovered) pressed.Press();
        }
    }

    private UiSelectable? HitTest(Vector2 point)
    {
        UiSelectable? top = null;
        foreach (var e in elements)
        {
            if (!e.CanInteract || !e.Rect.Contains(point)) continue;
            // Later elements win ties: they joined after, and were laid over, the earlier ones.
            if (top is null || e.DrawKey.CompareTo(top.DrawKey) >= 0) top = e;
        }
        return top;
    }
}
