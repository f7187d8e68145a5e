/*
 * Plays the real stage scenario of scene 2 to check the hint that prompts an idle painter to walk
 * on. Each test walks the painter in, finds the scene's CrowWalkOnHint and steps time around its
 * IdleSeconds, so the waits follow the hint's own setting. The first test covers wording and the
 * show, hide and show-again cycle; the second covers pausing and the end of the hint at the intro.
 */
using Impasto.Engine.Storage;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Stage;

[Collection(GameStateTests.Name)]
public sealed class CrowWalkOnHintTests
{
    [Theory]
    [InlineData(0, "Walk on")]
    [InlineData(1, "继续前进")]
    [InlineData(2, "繼續前進")]
    public void Standing_still_at_the_start_brings_up_the_walk_on_hint_and_a_step_takes_it_down(int language, string word)
    {
        var before = GameState.LanguageId;
        try
        {
            // The scene controller takes the language from the store as the stage starts, as after a restart.
            var store = new MemoryStore();
            // Stored before the scenario is built, because the controller copies it into
            // GameState.LanguageId as the stage starts; the finally block undoes that copy.
            store.SetInt(SceneController.LanguageKey, language);
            var s = new StageScenario(2, store: store).WalkIn();
            var hint = s.Run.Find<CrowWalkOnHint>();
            var prompt = hint.Prompt!;
            // Stops 0.3 s short of the threshold; the next 0.5 s ends 0.2 s past it.
            s.Run.Seconds(hint.IdleSeconds - 0.3);
            Assert.False(prompt.Visible);
            s.Run.Seconds(0.5);
            Assert.True(prompt.Visible);
            Assert.Equal(word, prompt.WordText);
            Assert.Equal("D", prompt.CapNames[0]);

            s.Run.Press(StageScenario.Right);
            Assert.False(prompt.Visible);
            s.Run.Seconds(hint.IdleSeconds + 0.2);
            Assert.True(prompt.Visible);
        }
        finally
        {
            GameState.LanguageId = before;
        }
    }

    [Fact]
    public void Walking_into_the_intro_ends_the_hint_for_the_stage_and_a_pause_holds_its_count()
    {
        var s = new StageScenario(2).WalkIn();
        var hint = s.Run.Find<CrowWalkOnHint>();
        // The wait outlasts IdleSeconds, so a count kept in real time would show the prompt here.
        s.Run.Scene.World.Time.TimeScale = 0f;
        s.Run.Seconds(hint.IdleSeconds + 1);
        Assert.False(hint.Prompt!.Visible);
        s.Run.Scene.World.Time.TimeScale = 1f;

        s.WalkIntoTheIntro();
        s.Run.Ticks(2);
        Assert.True(hint.Done);
        s.Run.Seconds(hint.IdleSeconds + 1);
        Assert.False(hint.Prompt.Visible);
    }
}
