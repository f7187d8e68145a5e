/*
 * Guards the drawing order of the pause overlay in real stages. It builds a stage, sorts its
 * drawables, hidden ones included, into those under the overlay's root and the rest, and compares
 * the lowest layer of the first with the highest of the second.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Menus;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Menus;

[Collection(GameStateTests.Name)]
public sealed class PauseOverlayLayerTests
{
    // The tutorial (intro backdrop and outro lines), fight stages (outro, ability card, cut scenes) and the interlude.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(5)]
    public void Every_piece_of_the_pause_overlay_draws_over_every_story_and_scene_piece_and_under_the_transition(int scene)
    {
        var run = new GameRun(scene);
        run.Ticks(2);
        var overlay = run.Find<PauseMenu>().pauseMenuUI!;
        var drawables = new List<Drawable>();
        run.Scene.FindObjectsOfType(drawables, includeInactive: true);

        var lowestOverlay = int.MaxValue;
        var highestOther = int.MinValue;
        string? highestName = null;
        foreach (var d in drawables)
        {
            // Layers from the transition upwards count for neither side, as the transition may
            // cover the overlay.
            if (d.SortingLayer >= SceneControllerRig.TransitionLayer) continue;
            if (IsUnder(d.SceneObject, overlay))
            {
                lowestOverlay = Math.Min(lowestOverlay, d.SortingLayer);
            }
            else if (d.SortingLayer > highestOther)
            {
                highestOther = d.SortingLayer;
                highestName = d.SceneObject.Name;
            }
        }

        // Fails if no overlay piece was counted; otherwise the comparison below would pass with
        // nothing to compare.
        Assert.NotEqual(int.MaxValue, lowestOverlay);
        Assert.True(lowestOverlay > highestOther, $"'{highestName}' draws on layer {highestOther}, the pause overlay from {lowestOverlay}");
    }

    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        // Starts at the object itself, so the root counts as part of the overlay.
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p == root) return true;
        }
        return false;
    }
}
