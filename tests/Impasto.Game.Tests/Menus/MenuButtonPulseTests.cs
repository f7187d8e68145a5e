/*
 * Checks the size pulse that a menu button plays when its panel opens and gives it focus. A scene
 * with one 400 by 80 button is loaded, time is frozen, and a headless host then steps the world
 * while the test reads the button's state machine and rectangle.
 */
using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Ui;
using Impasto.Game.Menus;

namespace Impasto.Game.Tests.Menus;

public sealed class MenuButtonPulseTests
{
    [Fact]
    public void A_panels_first_focus_pulses_its_button_once_even_while_paused_and_it_returns_to_its_size()
    {
        UiButton button = null!;
        var catalog = new SceneCatalog();
        catalog.Add("menu", scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.Add<Canvas>();
            var widgets = new MenuWidgets(0);
            button = widgets.Button(canvas, "BACK", "BACK", Vector2.Zero, new Vector2(400f, 80f));
            canvas.Add<SelectedUI>().FirstSelected = button;
        });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        world.LoadSceneNow(0);
        // With game time at zero, the pulse can only move if it runs on unscaled time.
        world.Time.TimeScale = 0f;
        var host = new HeadlessHost(world);
        var rect = button.SceneObject.Require<UiRect>();
        var machine = button.SceneObject.Require<StateMachine>();

        var widest = 0f;
        host.RunTicks(3);
        Assert.Equal(UiSelectable.SelectedTrigger, machine.CurrentStateName);
        // The peak lasts only briefly, so the width is sampled after each tick; a single look at
        // the end would find 400 again.
        for (var i = 0; i < 30; i++)
        {
            host.RunTicks(1);
            widest = Math.Max(widest, rect.Size.X);
        }

        // Relative to 400, the peak has to be 5 to 10 percent wider.
        Assert.InRange(widest, 420f, 440f);
        Assert.Equal(MenuButtonPulse.RestState, machine.CurrentStateName);
        Assert.Equal(new Vector2(400f, 80f), rect.Size);
    }
}
