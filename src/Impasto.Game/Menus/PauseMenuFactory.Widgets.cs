/*
 * Thin wrappers that pass the pause menu's widget calls to the shared Widgets instance, so its
 * pieces are drawn on the overlay's layer.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Menus;

// The overlay's pieces in the menus' shared look.
public static partial class PauseMenuFactory
{
    private static UiButton Button(SceneObject parent, string key, string text, Vector2 position, Vector2 size) =>
        Widgets.Button(parent, key, text, position, size);

    private static SceneObject Image(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, int order) =>
        Widgets.Panel(parent, name, position, size, color, order);

    /// <summary>
    /// Returns the scene object, not the text component, because most callers only switch the label
    /// on and off or ignore it.
    /// </summary>
    private static SceneObject Label(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color) =>
        Widgets.Label(parent, name, text, position, size, fontSize, color).SceneObject;
}
