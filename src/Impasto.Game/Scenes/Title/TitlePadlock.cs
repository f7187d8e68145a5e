/*
 * Composes a padlock from four flat boxes, a body and three bars for the shackle, as panels under
 * one parent with one colour and order. It keeps no state, so a caller hides the padlock by hiding
 * that parent.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Menus;

namespace Impasto.Game.Scenes.Title;

/// <summary>A small padlock drawn from boxes, for a locked button.</summary>
public static class TitlePadlock
{
    private static readonly Color Metal = new(206, 198, 214);
    private static readonly Vector2 BodySize = new(34f, 26f);
    private const float ShackleWidth = 22f;
    private const float ShackleHeight = 16f;
    private const float Bar = 5f;

    /// <summary>Adds the padlock centred at <paramref name="position"/> inside <paramref name="parent"/>.</summary>
    public static void Add(MenuWidgets widgets, SceneObject parent, Vector2 position, int order)
    {
        ArgumentNullException.ThrowIfNull(widgets);
        widgets.Panel(parent, "PadlockBody", position + new Vector2(0f, BodySize.Y / 2f - 4f), BodySize, Metal, order);
        // Y grows downwards: the body spans -4 to 22 around the position and the side bars -20 to
        // -4, so they stand on the body's top edge.
        var top = position.Y - 4f - ShackleHeight / 2f;
        widgets.Panel(parent, "PadlockLeft", new Vector2(position.X - ShackleWidth / 2f, top), new Vector2(Bar, ShackleHeight), Metal, order);
        widgets.Panel(parent, "PadlockRight", new Vector2(position.X + ShackleWidth / 2f, top), new Vector2(Bar, ShackleHeight), Metal, order);
        widgets.Panel(parent, "PadlockTop", new Vector2(position.X, top - ShackleHeight / 2f), new Vector2(ShackleWidth + Bar, Bar), Metal, order);
    }
}
