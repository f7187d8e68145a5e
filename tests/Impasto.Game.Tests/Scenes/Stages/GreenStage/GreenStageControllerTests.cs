/*
 * Calls the Green stage controller's phase methods directly, so the storm, the calm and the end
 * scene are checked without playing a fight. The weather tests build a GreenArena, call
 * Start2ndPhase and then, where the calm matters, StartDeadPhase, and let simulated time pass
 * before reading the scenery's public state. That order matters: the calm is only meaningful as
 * the undoing of a storm already running. The end scene test uses a GameRun with a memory store
 * instead, because it needs the saved progress and a choice of mode.
 */
using Impasto.Engine.Skeletal;
using Impasto.Engine.Storage;
using Impasto.Game.Audio;
using Impasto.Game.Scenes.Stages.GreenStage;
using Impasto.Game.Stage;
using Impasto.Game.Stage.Scenery;
using Impasto.Game.Tests.Bosses.Threshers;

namespace Impasto.Game.Tests.Scenes.Stages.GreenStage;

/// <summary>The Green stage's weather: the storm of the Thresher's second life, the calm after its death, and the end scene.</summary>
public class GreenStageControllerTests : Bosses.Reapers.ModeReset
{
    /// <summary>
    /// The playback speed of the cloud's skeleton, which is a separate value from TargetSpeed, its
    /// drift; the tests below check both.
    /// </summary>
    private static float Rate(Cloud c) => c.SceneObject.Require<SkeletonAnimation>().TimeScale;

    /// <summary>
    /// Gives null when track 0 holds nothing, so a flower that plays no animation fails the
    /// comparison by name instead of passing.
    /// </summary>
    private static string? Playing(Flower f) => f.Animation!.AnimationState.GetCurrent(0)?.Animation.Name;

    [Fact]
    public void Before_the_storm_the_thunder_clouds_are_away_the_flowers_nod_and_the_air_is_still()
    {
        var c = new GreenArena().Controller;
        // Assert.All passes on an empty collection, so without this line a stage with no thunder
        // clouds would satisfy the next check.
        Assert.NotEmpty(c.ThunderClouds);
        Assert.All(c.ThunderClouds, cloud => Assert.False(cloud.SceneObject.ActiveSelf));
        Assert.False(c.ThunderCloudsForeground!.SceneObject.ActiveSelf);
        Assert.All(c.Flowers, f => Assert.Equal(GreenFlowerRig.Idle, Playing(f)));
        Assert.All(c.ParticlesInWind, p => Assert.False(p.IsEmitting));
        Assert.False(c.DarkSkyMask!.GetBool(GameControllerGreen.DarkParameter));
    }

    [Fact]
    public void The_storm_darkens_the_sky_brings_the_thunder_clouds_and_the_wind_and_the_music_s_second_layer()
    {
        var arena = new GreenArena();
        var c = arena.Controller;
        c.Start2ndPhase();
        // Everything below is read one tick after the call, so the storm's changes may not hang on
        // a longer delay or a fade.
        arena.Run.Ticks(1);
        Assert.True(c.DarkSkyMask!.GetBool(GameControllerGreen.DarkParameter));
        Assert.All(c.ThunderClouds, cloud => Assert.Equal((true, 2f), (cloud.SceneObject.ActiveSelf, Rate(cloud))));
        Assert.True(c.ThunderCloudsForeground!.SceneObject.ActiveSelf);
        // The tuples keep billowing and drift apart: high clouds play at 2 and head for speed 3,
        // while low clouds also play at 2 but only reach for 1.5.
        Assert.All(c.HighClouds, cloud => Assert.Equal((true, 2f, 3f), (cloud.IsFlyingAway, Rate(cloud), cloud.TargetSpeed)));
        Assert.All(c.LowClouds, cloud => Assert.Equal((2f, 1.5f), (Rate(cloud), cloud.TargetSpeed)));
        Assert.All(c.Flowers, f => Assert.Equal(GreenFlowerRig.Wind, Playing(f)));
        Assert.All(c.ParticlesInWind, p => Assert.True(p.IsEmitting));
        Assert.True(arena.Run.Find<BgmController>().IsPhase2);
    }

    [Fact]
    public void After_the_storm_the_thunder_clouds_keep_drifting_at_0_5_and_only_the_foreground_cloud_hides()
    {
        var arena = new GreenArena();
        var c = arena.Controller;
        c.Start2ndPhase();
        arena.Run.Seconds(2);
        c.StartDeadPhase();
        arena.Run.Seconds(3);
        Assert.False(c.DarkSkyMask!.GetBool(GameControllerGreen.DarkParameter));
        // The loop advances the one shared arena by a second per cloud, so the second cloud is
        // checked 4 s into the calm, the third 5 s, and the checks after the loop come later
        // still.
        foreach (var cloud in c.ThunderClouds)
        {
            Assert.True(cloud.SceneObject.ActiveSelf);
            Assert.Equal((0.5f, 0.5f), (cloud.TargetSpeed, Rate(cloud)));
            var x = cloud.Transform.LocalPosition.X;
            arena.Run.Seconds(1);
            // Compares positions a second apart, since the right speed values alone would not show
            // that the cloud moves; the direction is left open.
            Assert.NotEqual(x, cloud.Transform.LocalPosition.X);
        }
        Assert.False(c.ThunderCloudsForeground!.SceneObject.ActiveSelf);
        Assert.All(c.LowClouds, cloud => Assert.Equal((0.2f, 0.5f), (cloud.TargetSpeed, Rate(cloud))));
        // The high clouds keep their storm billowing on their way out.
        Assert.All(c.HighClouds.Where(h => !h.IsDestroyed), cloud => Assert.Equal(2f, Rate(cloud)));
        Assert.All(c.Flowers, f => Assert.Equal(GreenFlowerRig.Idle, Playing(f)));
        Assert.All(c.ParticlesInWind, p => Assert.False(p.IsEmitting));
        Assert.False(arena.Run.Find<BgmController>().IsPhase2);
    }

    [Fact]
    public void The_storm_s_veil_deepens_and_lifts_with_the_mask_s_dark()
    {
        var arena = new GreenArena();
        var veil = arena.Run.Find<SkyDarkening>();
        arena.Controller.Start2ndPhase();
        arena.Run.Seconds(3);
        Assert.Equal(veil.DarkAlpha, veil.Alpha, 3);
        arena.Controller.StartDeadPhase();
        arena.Run.Seconds(3);
        // The dark end is compared to three decimals but this one exactly, so the veil has to land
        // on 0 and not merely come near it.
        Assert.Equal(0f, veil.Alpha);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 15)]
    public void The_end_scene_saves_the_stage_and_the_outro_follows_5_s_later(bool hard, int progress)
    {
        var store = new MemoryStore();
        // Hard mode's Green scene is 15, 11 above the normal 4, and the progress expected in the
        // store is that same scene number.
        var run = new GameRun(hard ? 15 : 4, 1, hard: hard, easy: false, skipIntro: false, store: store);
        run.Ticks(1);
        var c = run.Find<GameControllerGreen>();
        c.StartEndScene();
        // No tick runs between the call and this read, so StartEndScene must save at once and not
        // at the end of the scene.
        Assert.Equal(progress, store.GetInt(SceneController.StageProgressKey));
        var story = c.Story!.SceneObject.Require<Engine.Animation.StateMachine>();
        // Checks at 4.9 s and 5.1 s bracket the 5 s delay from both sides.
        run.Seconds(4.9);
        Assert.False(story.IsInState(TextStoryMachine.Outro));
        run.Seconds(0.2);
        Assert.True(story.IsInState(TextStoryMachine.Outro));
    }
}
