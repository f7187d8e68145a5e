using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Scenes.Stages.StarryStage;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Stage;

/// <summary>The Crow stage controller's own steps, on the built stage.</summary>
public class CrowStageControllerTests : ModeReset
{
    [Theory]
    [InlineData(20f, 12f)]
    [InlineData(-3f, 0f)]
    [InlineData(5f, 5f)]
    public void The_foreground_crows_start_under_the_painter_within_the_field(float painterX, float expectedX)
    {
        var run = new GameRun(2, seed: 1, CrowStageRunTests.Catalog());
        var world = run.World;
        run.Ticks(1);
        var controller = world.CurrentScene.FindObjectOfType<GameControllerCrow>()!;
        var painter = world.CurrentScene.FindObjectOfType<Game.Players.Player>()!;
        painter.Body.SetPosition(new Vector2(painterX, 0f));

        controller.Start2ndPhase();

        Assert.True(controller.Crows!.ActiveSelf);
        Assert.True(controller.CrowsForeground!.ActiveSelf);
        Assert.Equal(new Vector3(expectedX, controller.ForegroundY, controller.ForegroundZ), controller.CrowsForeground.Transform.LocalPosition);
    }
}
