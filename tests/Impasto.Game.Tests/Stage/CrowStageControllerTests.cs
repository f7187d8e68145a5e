using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Scenes.Stages.StarryStage;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Stage;

/// <summary>The Crow stage controller's own steps, on the built stage.</summary>
[Collection(GameStateTests.Name)]
public class CrowStageControllerTests : ModeReset
{
    [Theory]
    [InlineData(20f, 12f)]
    [InlineData(-3f, 0f)]
    [InlineData(5f, 5f)]
    public void The_foreground_crows_start_under_the_painter_within_the_field(float painterX, float expectedX)
    {
        var world = new GameWorld(CrowStageRunTests.Catalog(), seed: 1, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        GameSetup.Configure(world);
        world.LoadSceneNow(2);
        new HeadlessHost(world).RunTicks(1);
        var controller = world.CurrentScene.FindObjectOfType<GameControllerCrow>()!;
        var painter = world.CurrentScene.FindObjectOfType<Game.Players.Player>()!;
        painter.Body.SetPosition(new Vector2(painterX, 0f));

        controller.Start2ndPhase();

        Assert.True(controller.Crows!.ActiveSelf);
        Assert.True(controller.CrowsForeground!.ActiveSelf);
        Assert.Equal(new Vector3(expectedX, controller.ForegroundY, controller.ForegroundZ), controller.CrowsForeground.Transform.LocalPosition);
    }
}
