/*
 * Checks the House stage's ending on a HouseStageRig, whose painter can be put at a chosen x. Two
 * tests call StartEndScene themselves to time the walk, the outro and the door. The other two kill
 * the Sculpture and let the controller reach the end scene by its own delay, which shows that the
 * painter must still be alive when that delay ends.
 */
using Impasto.Engine.Storage;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Ecorches;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Scenes.Stages.HouseStage;

/// <summary>The House stage's end: no walk-out, the end scene only for a living painter, the walk to the door, the outro and the door by where the painter stood.</summary>
public class GameControllerHouseTests : ModeReset
{
    /// <summary>
    /// The walk ends at x 6, so these rows start 0, 16 and 4 away from it across the street and
    /// expect the outro after 5, 10 and 7 s. The door follows 2 s after the outro in all three.
    /// </summary>
    [Theory]
    [InlineData(6f, 5.0, 7.0)]
    [InlineData(-10f, 10.0, 12.0)]
    [InlineData(10f, 7.0, 9.0)]
    public void The_outro_and_the_door_come_later_the_further_the_painter_stands_from_the_house(float x, double outroAt, double doorAt)
    {
        var rig = new HouseStageRig();
        var painter = rig.Player;
        rig.Until(painter.IsEnabled, 5);
        rig.PlacePainter(x);
        rig.Ticks(1);
        var story = rig.Controller.Story!.SceneObject.Require<Engine.Animation.StateMachine>();

        rig.Controller.StartEndScene();
        // Times are checked 0.05 s to either side. For the first row the outro is looked for at
        // 4.95 and 5.05 s, then the door at 6.95 and 7.05 s.
        rig.Seconds(outroAt - 0.05);
        Assert.False(story.IsInState(TextStoryMachine.Outro), "the outro came early");
        rig.Seconds(0.1);
        Assert.True(story.IsInState(TextStoryMachine.Outro), $"the outro never came ({story.CurrentStateName})");
        // The 0.1 s already run past the first check is taken off here, so that the painter is
        // looked at 0.05 s before the door time.
        rig.Seconds(doorAt - outroAt - 0.1);
        Assert.True(painter.SceneObject.ActiveSelf, "the painter went in early");
        rig.Seconds(0.1);
        Assert.False(painter.SceneObject.ActiveSelf, "the door never closed behind the painter");
    }

    [Fact]
    public void The_end_scene_saves_progress_opens_the_walls_and_walks_the_painter_to_the_door()
    {
        var store = new MemoryStore();
        var rig = new HouseStageRig(store: store);
        rig.Until(rig.Player.IsEnabled, 5);
        rig.PlacePainter(0f);
        rig.Ticks(1);

        rig.Controller.StartEndScene();
        // Progress, walls and control are all read before any time passes, so the call itself must
        // change them, not the walk that follows.
        Assert.Equal(5, store.GetInt(SceneController.StageProgressKey));
        Assert.All(rig.Controller.SideColliders, wall => Assert.False(wall.Enabled));
        Assert.False(rig.Player.IsEnabled());
        // The walk starts 2 s in and covers the 6.5 to the door at 1 a second.
        rig.Seconds(9);
        // Going 6 across and 2.5 in depth makes a path of 6.5, since 36 + 6.25 is 42.25. Started
        // at 2 s, it ends at 8.5 s, and the check at 9 s finds the painter at rest.
        Assert.Equal(6f, rig.Player.Transform.Position.X, 1);
        Assert.Equal(2.5f, rig.Player.Transform.Position.Z, 1);
    }

    /// <summary>
    /// Easy mode saves under a key of its own, while hard mode shares the normal key and is told
    /// apart by the higher number, 16 against 5.
    /// </summary>
    [Theory]
    [InlineData(false, false, SceneController.StageProgressKey, 5)]
    [InlineData(false, true, SceneController.EasyStageProgressKey, 5)]
    [InlineData(true, false, SceneController.StageProgressKey, 16)]
    public void The_Sculptures_death_leads_to_the_end_scene_after_4_s_with_the_progress_of_the_mode(bool hard, bool easy, string key, int progress)
    {
        var store = new MemoryStore();
        var rig = new HouseStageRig(hard: hard, easy: easy, scene: hard ? HouseStageRig.HardHouseScene : HouseStageRig.HouseScene, store: store);
        rig.Until(rig.Player.IsEnabled, 5);
        rig.Boss.TakeDamage(rig.Boss.Health, 1, 0);
        rig.Seconds(3.9);
        // Reading 0 means nothing has been saved yet, 0.1 s before the end scene is due.
        Assert.Equal(0, store.GetInt(key));
        // The pattern accepts a missing bar as well as a hidden one; only a bar still showing
        // fails.
        Assert.True(rig.Controller.PlayerHealthBar is not { ActiveSelf: true });
        rig.Seconds(0.2);
        Assert.Equal(progress, store.GetInt(key));
        Assert.Equal(1, rig.Controller.EndSceneCount);
    }

    [Fact]
    public void A_dead_painter_when_the_end_scene_is_due_saves_nothing_and_gets_no_outro()
    {
        var store = new MemoryStore();
        var rig = new HouseStageRig(store: store);
        rig.Until(rig.Player.IsEnabled, 5);
        var story = rig.Controller.Story!.SceneObject.Require<Engine.Animation.StateMachine>();
        rig.Boss.TakeDamage(rig.Boss.Health, 1, 0);
        rig.Seconds(1);
        // Falls 1 s into the 4 s wait, so the painter is alive when the Sculpture dies but dead
        // when the end scene is due.
        rig.Player.TakeDamage(rig.Player.CurrentHealth, rig.Player.CurrentHealth, 0);
        rig.Seconds(4);
        Assert.Equal(0, store.GetInt(SceneController.StageProgressKey));
        Assert.Equal(0, rig.Controller.EndSceneCount);
        // Brings the clock to 10.5 s after the Sculpture's death, 6.5 s past the due time, to show
        // that the end scene was dropped and not just put off.
        rig.Seconds(5.5);
        Assert.False(story.IsInState(TextStoryMachine.Outro));
        Assert.Equal(0, store.GetInt(SceneController.StageProgressKey));
    }
}
