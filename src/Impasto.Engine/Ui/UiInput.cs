using System.Numerics;

namespace Impasto.Engine.Ui;

/// <summary>What the menus read in one tick: a direction, submit and cancel, and the pointer.</summary>
/// <remarks>The engine's menus never read an action map of the game: the game (or <see cref="UiDeviceInput"/>) fills this.</remarks>
/// <param name="Move">The direction held, x right and y up, each −1 to 1 (arrows, d-pad, left stick).</param>
/// <param name="Submit">Submit was pressed this tick.</param>
/// <param name="Cancel">Cancel was pressed this tick.</param>
/// <param name="HasPointer">A pointer is present, at <paramref name="Pointer"/>.</param>
/// <param name="Pointer">The pointer in canvas pixels (1920×1080, y down).</param>
/// <param name="PointerDown">The pointer's main button is held.</param>
public readonly record struct UiInput(Vector2 Move, bool Submit, bool Cancel, bool HasPointer, Vector2 Pointer, bool PointerDown)
{
    /// <summary>Nothing held, nothing pressed, no pointer.</summary>
    public static UiInput None => default;
}
