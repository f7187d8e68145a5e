/*
 * Checks that a CutSceneTrigger answers only to the player, plays once per stage and removes
 * itself when its cut scene ends. IntroStage hangs a trigger on a controller stage and wires its
 * play and finish lists both to a counter and to the GameController, so tests can see the calls
 * and their effect on the fight. The tests then move a body into the area and step time.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Stage;

public class CutSceneTriggerTests
{
    private static readonly Vector2 TriggerAt = new(2f, 1f);

    /// <summary>Counts the calls a trigger's lists make.</summary>
    private sealed class Calls : Behaviour
    {
        public int Plays { get; private set; }

        public int Finishes { get; private set; }

        public void Play() => Plays++;

        public void Finish() => Finishes++;
    }

    private static (ControllerStage<GameController> Stage, CutSceneTrigger Trigger, Calls Calls) IntroStage()
    {
        // Both are filled in by the prepare callback, which has to run before this helper returns
        // them.
        CutSceneTrigger trigger = null!;
        Calls calls = null!;
        var s = new ControllerStage<GameController>(prepare: c =>
        {
            calls = c.Stage.Scene.Create("Calls").Add<Calls>();
            trigger = c.IntroTrigger.Add<CutSceneTrigger>();
            // The finish list is due 2 s after the entry, while the 1 passed to CutSceneStart
            // brings the card halfway through.
            trigger.cutsceneDuration = 2f;
            trigger.OnCutScenePlay.Add(calls, nameof(Calls.Play)).Add(c.Controller, nameof(GameController.CutSceneStart), 1f);
            trigger.OnCutSceneFinish.Add(calls, nameof(Calls.Finish)).Add(c.Controller, nameof(GameController.CutSceneStop));
        });
        s.Stage.Seconds(3.5); // walked in, control given
        return (s, trigger, calls);
    }

    [Fact]
    public void A_collider_not_tagged_player_passing_through_fires_nothing()
    {
        var (s, trigger, calls) = IntroStage();
        var crate = s.Stage.Scene.Create("Crate");
        // Dropped from y = 6 straight above the trigger, so the fall itself carries it through the
        // area.
        crate.Transform.Position = new Vector3(TriggerAt.X, 6f, 0f);
        crate.Add<Body2D>();
        crate.Add<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);

        s.Stage.Seconds(3); // falls through the area and lands inside it
        // Proves the crate did reach the area's height; without this, zero plays could just mean
        // that it never arrived.
        Assert.True(crate.Transform.Position.Y < 1f);
        Assert.Equal(0, calls.Plays);
        Assert.False(trigger.IsDestroyed);
    }

    [Fact]
    public void The_painter_entering_plays_the_cut_scene_once_shows_the_card_then_starts_the_fight()
    {
        var (s, trigger, calls) = IntroStage();
        var painter = s.Stage.Player.Body;
        // Only X changes, so the painter stays at walking height; the two ticks after each move
        // give physics time to report the overlap.
        painter.SetPosition(new Vector2(TriggerAt.X, painter.Position.Y));
        s.Stage.Ticks(2);
        Assert.Equal(1, calls.Plays);

        // Out and back in during the cut scene (the card is due a second after the entry): it does not start again.
        painter.SetPosition(new Vector2(TriggerAt.X - 3f, painter.Position.Y));
        s.Stage.Ticks(2);
        painter.SetPosition(new Vector2(TriggerAt.X, painter.Position.Y));
        s.Stage.Ticks(2);
        Assert.Equal(1, calls.Plays);

        // About 0.1 s has gone in ticks since the entry, so this stops near 0.9 s, before the
        // card. The next 0.3 s passes 1 s and the last full second passes the 2 s end.
        s.Stage.Seconds(0.8);
        Assert.False(s.CardShown);
        s.Stage.Seconds(0.3);
        Assert.True(s.CardShown);
        Assert.False(s.Controller.FightStarted);

        s.Stage.Seconds(1);
        Assert.Equal(1, calls.Finishes);
        Assert.True(s.Controller.FightStarted);
        Assert.False(s.CardShown);
        Assert.True(s.BarsShown);
        Assert.True(trigger.IsDestroyed);
    }
}
