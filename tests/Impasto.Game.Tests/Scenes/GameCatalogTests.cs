/*
 * Checks the scene catalog as the game builds it: the order and names of its scenes, that each
 * game scene starts, and what a stage without a builder shows instead. TitleWorld opens a scene by
 * index and supplies input, while Unbuilt picks its stage from StageTable, so these tests follow
 * the table as stages get built.
 */
using Impasto.Engine.Ui;
using Impasto.Game.Scenes;
using Impasto.Game.Scenes.Placeholder;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Scenes;

public class GameCatalogTests
{
    /// <summary>
    /// Position is the scene index: the title at 0, the stages at 1 to 11, their hard copies at 12
    /// to 22.
    /// </summary>
    private static readonly string[] GameScenes =
    [
        "Title", "Tutorial", "Crow", "Cafe", "Green", "House", "Interlude", "House2", "Green2", "Cafe2", "Crow2", "Final",
        "HardTutorial", "HardCrow", "HardCafe", "HardGreen", "HardHouse", "HardInterlude", "HardHouse2", "HardGreen2", "HardCafe2", "HardCrow2", "HardFinal",
    ];

    [Fact]
    public void The_catalog_holds_the_23_game_scenes_in_order_and_the_development_scenes_after_them()
    {
        var catalog = GameSetup.CreateCatalog();

        var names = Enumerable.Range(0, catalog.Count).Select(catalog.NameOf).ToList();
        // Sequence equality checks order and length together, so a wrong GameSceneCount fails here
        // as well.
        Assert.Equal(GameScenes, names.Take(SceneController.GameSceneCount));
        var dev = names.Skip(SceneController.GameSceneCount).ToList();
        Assert.Contains("Arena", dev);
        Assert.Contains("Demo", dev);
        Assert.Contains("SoundTest", dev);
        Assert.Contains("RigPreview", dev);
        Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Fact]
    public void Every_game_scene_builds_and_runs_with_one_scene_controller()
    {
        for (var i = 0; i < SceneController.GameSceneCount; i++)
        {
            // A new world for each index keeps one scene's objects out of the next count.
            var t = new TitleWorld(scene: i);
            t.Host.RunSeconds(0.5);
            var controllers = new List<SceneController>();
            t.Scene.FindObjectsOfType(controllers);
            Assert.Single(controllers);
            Assert.Equal(i, t.Scene.Index);
        }
    }

    /// <summary>The last stage of the table not built yet: the one a stand-in page still shows.</summary>
    private static StageInfo Unbuilt => StageTable.All.Last(s => !s.IsBuilt);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stage_not_built_yet_names_itself_and_says_so(bool hard)
    {
        // Unbuilt throws when the table holds no unbuilt stage, so this test needs at least one.
        var stage = Unbuilt;
        var t = new TitleWorld(scene: hard ? stage.HardIndex : stage.Index);

        var texts = new List<TextLabel>();
        t.Scene.FindObjectsOfType(texts);
        Assert.Contains(texts, l => l.Text == (hard ? "HARD " : "") + stage.Title);
        Assert.Contains(texts, l => l.Text == PlaceholderScene.NotBuiltText);
    }

    [Theory]
    [InlineData("<Keyboard>/a")]
    [InlineData("<Keyboard>/escape")]
    [InlineData("<Mouse>/leftButton")]
    [InlineData("<Gamepad>/buttonSouth")]
    public void A_stage_not_built_yet_returns_to_the_title_on_any_press(string path)
    {
        var t = new TitleWorld(scene: Unbuilt.Index);
        // The gamepad has to be connected before its button can be pressed.
        if (path.StartsWith("<Gamepad>", StringComparison.Ordinal)) t.Input.ConnectGamepad();
        // A second without input shows that the page does not leave by itself, so the press causes
        // the load.
        t.Host.RunSeconds(1);
        Assert.Equal(Unbuilt.Index, t.Scene.Index);

        t.Press(path);

        Assert.Equal(0, t.IndexAfterLoad());
    }
}
