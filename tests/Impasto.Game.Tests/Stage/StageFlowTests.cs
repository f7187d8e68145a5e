using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses;

namespace Impasto.Game.Tests.Stage;

/// <summary>The stage controller's requests reaching the scene controller of its scene.</summary>
public class StageFlowTests
{
    private const int HardCrow = 13;

    private static BossStage Stage() => new((scene, s) =>
    {
        s.AddBoss(scene, 6f);
        scene.Create("GameController").Add<GameController>();
        SceneControllerRig.Create(scene);
    }, HardCrow);

    [Fact]
    public void The_painters_death_restarts_the_stage_through_the_retry_gate_and_the_reload_skips_the_intro()
    {
        var stage = Stage();
        var first = stage.Scene;
        stage.Seconds(3.5);
        stage.Player.TakeDamage(1000, 1000, 0);

        // Ten seconds to the restart, then the transition's second of real time.
        stage.Seconds(10.5);
        Assert.Same(first, stage.Scene);
        Assert.True(stage.Host.RunUntil(() => stage.Scene != first, 1));

        Assert.Equal(HardCrow, stage.Scene.Index);
        Assert.Equal(1, stage.Store.GetInt(SceneController.RetryCountKey));
        Assert.True(GameState.ShouldSkipIntro);
    }
}
