using System.Numerics;

namespace Impasto.Engine.Ui;

// The pointer: hover, the focus it takes when it moves, presses, drags and clicks.
public sealed partial class UiSelection
{
    private bool pointerSeen;
    private Vector2 lastPointer;
    private bool pointerWasDown;
    private bool hoverShown;

    /// <summary>True when <paramref name="element"/> shows its highlighted look: it has the focus, or the pointer rests on it
    /// and has moved since the keys last moved the focus.</summary>
    public bool ShowsHighlight(UiSelectable element) => Selected == element || (hoverShown && Hovered == element);

    private void Point(in UiInput tick)
    {
        if (!tick.HasPointer)
        {
            Hovered = null;
            PressedElement = null;
            pointerSeen = false;
            pointerWasDown = false;
            hoverShown = false;
            return;
        }
        var first = !pointerSeen;
        var moved = pointerSeen && Vector2.DistanceSquared(tick.Pointer, lastPointer) > PointerMoveSlack * PointerMoveSlack;
        pointerSeen = true;
        lastPointer = tick.Pointer;
        Hovered = HitTest(tick.Pointer);
        if (moved)
        {
            hoverShown = true;
            if (Hovered is not null) Select(Hovered, byPointer: true);
        }
        else if (first)
        {
            // A pointer resting where it was when the menu opened shows its hover only if nothing has the focus.
            hoverShown = Selected is null;
        }

        var wentDown = tick.PointerDown && !pointerWasDown;
        var wentUp = !tick.PointerDown && pointerWasDown;
        pointerWasDown = tick.PointerDown;
        if (wentDown)
        {
            if (Hovered is not null)
            {
                PressedElement = Hovered;
                hoverShown = true;
                Select(Hovered, byPointer: true);
                Hovered.OnDrag(tick.Pointer);
            }
            else if (dismissScope is { } dismiss)
            {
                // A click outside an open list closes it and reaches nothing behind.
                dismiss();
            }
        }
        else if (tick.PointerDown)
        {
            if (PressedElement is { CanInteract: true } held) held.OnDrag(tick.Pointer);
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
            if (!e.CanInteract || !InScope(e) || !e.Rect.Contains(point)) continue;
            // Later elements win ties: they joined after, and were laid over, the earlier ones.
            if (top is null || e.DrawKey.CompareTo(top.DrawKey) >= 0) top = e;
        }
        return top;
    }
}
