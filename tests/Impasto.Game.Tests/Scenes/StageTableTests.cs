/*
 * Holds StageTable to the rules other code relies on when it turns a scene index into a stage. The
 * first tests tie the table to the catalog and to the controllers in the built scenes. The later
 * ones follow the abilities from boss to boss and match them with the text keys of the story
 * scripts. A stage and its hard copy share one row, so both indexes are checked against it.
 */
using Impasto.Game.Content.Audio.Music;
using Impasto.Game.Players;
using Impasto.Game.Scenes;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Scenes.Stages.StarryStage;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Scenes;

public class StageTableTests
{
    private static readonly string[] DesignOrder = ["Tutorial", "Crow", "Cafe", "Green", "House", "Interlude", "House2", "Green2", "Cafe2", "Crow2", "Final"];

    [Fact]
    public void The_catalog_walks_the_table_each_stage_then_its_hard_copy_eleven_later_with_the_same_builder()
    {
        var catalog = GameSetup.CreateCatalog();

        Assert.Equal(DesignOrder, StageTable.All.Select(s => s.Name));
        // The title plus two scenes for each stage: 1 + 2 * 11 = 23.
        Assert.Equal(SceneController.GameSceneCount, 1 + 2 * StageTable.All.Count);
        foreach (var stage in StageTable.All)
        {
            Assert.Equal(stage.Name, catalog.NameOf(stage.Index));
            Assert.Equal("Hard" + stage.Name, catalog.NameOf(stage.HardIndex));
            Assert.Equal(stage.Index + 11, stage.HardIndex);
            Assert.Same(stage, StageTable.Of(stage.Index));
            Assert.Same(stage, StageTable.Of(stage.HardIndex));
            Assert.False(StageTable.IsHard(stage.Index));
            Assert.True(StageTable.IsHard(stage.HardIndex));
            // Each music piece is its stage's own, in the order of the stages.
            Assert.Equal((MusicPiece)stage.Index, stage.Music);
        }
    }

    [Theory]
    [InlineData(1, typeof(GameControllerStarry))]
    [InlineData(12, typeof(GameControllerStarry))]
    [InlineData(2, typeof(GameControllerCrow))]
    [InlineData(13, typeof(GameControllerCrow))]
    public void A_built_stage_and_its_hard_copy_come_from_the_stage_builder(int scene, Type controller)
    {
        var run = new GameRun(scene);

        // The type must match exactly, so a controller derived from the expected one does not
        // count.
        Assert.Single(run.Scene.Objects, o => o.Name == "GameController" && o.Behaviours.Any(b => b.GetType() == controller));
    }

    /// <summary>
    /// The title, an index below the range, and the first index past the last hard copy at 22.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(23)]
    public void A_scene_that_is_no_stage_has_no_row(int scene)
    {
        Assert.Null(StageTable.Of(scene));
        Assert.Throws<ArgumentOutOfRangeException>(() => StageTable.Require(scene));
    }

    [Fact]
    public void Each_stage_has_on_what_the_bosses_before_it_gave_and_every_hard_copy_has_all_eight()
    {
        // Gathers what the stages passed so far have given, so the loop depends on table order: a
        // gift from Crow must already be on in Cafe.
        var earned = Abilities.None;
        foreach (var stage in StageTable.All)
        {
            // Final is left out of the running comparison and checked against the full set after
            // the loop.
            if (stage.Name != "Final") Assert.Equal(earned, stage.AbilitiesOn);
            Assert.Equal(Abilities.All, stage.AbilitiesIn(stage.HardIndex));
            Assert.Equal(stage.AbilitiesOn, stage.AbilitiesIn(stage.Index));
            // A shared bit would mean that two bosses give the same ability.
            Assert.False((earned & stage.Gives) != 0, $"{stage.Name} gives an ability already earned");
            earned |= stage.Gives;
        }
        Assert.Equal(Abilities.All, earned);
        Assert.Equal(Abilities.All, StageTable.Final.AbilitiesOn);
    }

    /// <summary>
    /// The last row uses a hard scene: 21 is the hard copy of Crow2, 10 + 11.
    /// </summary>
    [Theory]
    [InlineData(2, "CROWATTACK")]
    [InlineData(3, "SPEED")]
    [InlineData(4, "LONGREACH")]
    [InlineData(5, "STONESKIN")]
    [InlineData(7, "VENUSDROP")]
    [InlineData(8, "LIFESTEAL")]
    [InlineData(9, "SCREAM")]
    [InlineData(21, "JUMPATTACK")]
    public void The_ability_screen_after_an_outro_names_what_its_boss_gives(int scene, string nameKey)
    {
        var script = TextStoryScripts.ForScene(scene);

        Assert.Equal(nameKey, script.AbilityKeys[0]);
        // The description key is the name key plus _DESC, as in SPEED_DESC, except that CROWATTACK
        // pairs with CROW_DESC.
        Assert.Equal(nameKey == "CROWATTACK" ? "CROW_DESC" : nameKey + "_DESC", script.AbilityKeys[1]);
    }

    [Fact]
    public void Stages_without_a_boss_have_no_name_card_nor_boss_sounds_and_no_ability_screen()
    {
        foreach (var stage in StageTable.All.Where(s => s.Name is "Tutorial" or "Interlude"))
        {
            Assert.Null(stage.BossSounds);
            Assert.Null(stage.Boss);
            Assert.Empty(stage.FullStory.AbilityKeys);
        }
        // Index 13 is Crow's hard copy and resolves to the same row as 2.
        Assert.Equal("REAPER_NAME", StageTable.Of(13)!.Boss!.NameKey);
    }
}
