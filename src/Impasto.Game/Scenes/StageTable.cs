using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Music;
using Impasto.Game.Players;
using Impasto.Game.Stage;
using static Impasto.Game.Players.Abilities;

namespace Impasto.Game.Scenes;

/// <summary>The game's eleven stages, one row each, in the order they are played; scenes 12 to 22 are their hard copies.</summary>
/// <remarks>
/// Adding a stage is one row here and one folder under Scenes/Stages: the catalog, the title's
/// stage buttons, the music, the boss's sounds, the story and the abilities all read this table.
/// The abilities on in a stage are those its earlier bosses give; the hard copies have all eight.
/// </remarks>
public static class StageTable
{
    /// <summary>How many stages a mode has: the table's rows.</summary>
    public const int StageCount = 11;

    /// <summary>How far the hard copy of a stage sits after its normal scene: past every normal stage.</summary>
    public const int HardOffset = StageCount;

    /// <summary>Every stage, by its normal scene index less one.</summary>
    public static IReadOnlyList<StageInfo> All { get; } =
    [
        new(1, "Tutorial", "TUTORIAL", "STAGE_TUTORIAL", 1, StageProgress.NoPogres, Stages.StarryStage.StarryScene.Build,
            MusicPiece.Tutorial, null, null,
            new(["C1S1INTRO1", "C1S1INTRO2"], [], [], [], ["C1S1OUTRO1", "C1S1OUTRO2", "C1S1OUTRO3"], []),
            None, None),
        new(2, "Crow", "CROW", "STAGE_CROW", 1, StageProgress.TutorialDone, Stages.CrowStage.CrowStageScene.Build,
            MusicPiece.Crow, BossSoundId.Reaper, new("REAPER_NAME", "The REAPER"),
            Outro("C1S2OUTRO", 2),
            None, Crow),
        new(3, "Cafe", "CAFE", "STAGE_CAFE", 1, StageProgress.StageCrowDone, Stages.CafeStage.CafeStageScene.Build,
            MusicPiece.Cafe, BossSoundId.FlyingFox, new("FOX_NAME", "The<br>  FLYING FOX"),
            Outro("C1S3OUTRO", 2),
            Crow, Speed),
        new(4, "Green", "GREEN", "STAGE_GREEN", 1, StageProgress.StageCafeDone, Stages.GreenStage.GreenStageScene.Build,
            MusicPiece.Green, BossSoundId.Thresher, new("THRESHER_NAME", "The THRESHER"),
            Outro("C1S4OUTRO", 2),
            Crow | Speed, LongReach),
        new(5, "House", "HOUSE", "STAGE_HOUSE", 1, StageProgress.StageGreenDone, Stages.HouseStage.HouseStageScene.Build,
            MusicPiece.House, BossSoundId.Sculpture, new("SCULPTURE_NAME", "The SCULPTURE"),
            Outro("C1S5OUTRO", 2),
            Crow | Speed | LongReach, StoneSkin),
        new(6, "Interlude", "INTERLUDE", "STAGE_INTERLUDE", 2, StageProgress.StageHouseDone, Stages.InterludeStage.InterludeScene.Build,
            MusicPiece.Interlude, null, null,
            new([], ["ROOM1", "ROOM2"], ["ROOM3", "ROOM4", "ROOM5", "ROOM6", "ROOM7", "ROOM8"], [], [], []),
            Crow | Speed | LongReach | StoneSkin, None),
        new(7, "House2", "HOUSE II", "STAGE_HOUSE2", 2, StageProgress.StageHouseDone, null,
            MusicPiece.House2, BossSoundId.Discouragement, null,
            Chapter2("C2S1", 3, 2),
            Crow | Speed | LongReach | StoneSkin, Venus),
        new(8, "Green2", "GREEN II", "STAGE_GREEN2", 2, StageProgress.StageHouse2Done, null,
            MusicPiece.Green2, BossSoundId.Poverty, null,
            Chapter2("C2S2", 5, 3),
            Crow | Speed | LongReach | StoneSkin | Venus, LifeSteal),
        new(9, "Cafe2", "CAFE II", "STAGE_CAFE2", 2, StageProgress.StageGreen2Done, null,
            MusicPiece.Cafe2, BossSoundId.Madness, null,
            Chapter2("C2S3", 6, 4),
            Crow | Speed | LongReach | StoneSkin | Venus | LifeSteal, Scream),
        new(10, "Crow2", "CROW II", "STAGE_CROW2", 2, StageProgress.StageCafe2Done, null,
            MusicPiece.Crow2, BossSoundId.Despair, null,
            Chapter2("C2S4", 1, 3),
            Crow | Speed | LongReach | StoneSkin | Venus | LifeSteal | Scream, JumpAttack),
        new(11, "Final", "FINAL", "STAGE_FINAL", 2, StageProgress.StageCrow2Done, null,
            MusicPiece.Final, BossSoundId.Stranger, null,
            new([], Numbered("C2S5STORY", 4), [], [], [], ["gameby", "musicby", "testby", "specialThanks", "additionalThanks", "quotation", "inmemory"]),
            Abilities.All, None),
    ];

    /// <summary>The last stage of a mode; the scene after it is the title.</summary>
    public static StageInfo Final => All[^1];

    /// <summary>Whether <paramref name="sceneIndex"/> is a hard copy.</summary>
    public static bool IsHard(int sceneIndex) => sceneIndex > HardOffset && sceneIndex <= HardOffset + StageCount;

    /// <summary>The stage whose normal or hard copy is scene <paramref name="sceneIndex"/>, or null (the title, a development scene).</summary>
    public static StageInfo? Of(int sceneIndex)
    {
        var normal = IsHard(sceneIndex) ? sceneIndex - HardOffset : sceneIndex;
        return normal >= 1 && normal <= StageCount ? All[normal - 1] : null;
    }

    /// <summary>The stage of scene <paramref name="sceneIndex"/>; throws for a scene that is no stage's.</summary>
    public static StageInfo Require(int sceneIndex) =>
        Of(sceneIndex) ?? throw new ArgumentOutOfRangeException(nameof(sceneIndex), sceneIndex, $"Scene {sceneIndex} is no stage's: stages are scenes 1 to {HardOffset + StageCount}.");

    /// <summary>The stage played after <paramref name="stage"/> in its mode, or null after the last.</summary>
    public static StageInfo? After(StageInfo stage) => stage.Index < StageCount ? All[stage.Index] : null;

    private static TextStoryScript Outro(string prefix, int pages) => new([], [], Numbered(prefix, pages), [], [], []);

    private static TextStoryScript Chapter2(string stage, int stories, int outros) =>
        new([], Numbered(stage + "STORY", stories), Numbered(stage + "OUTRO", outros), [], [], []);

    private static string[] Numbered(string prefix, int count)
    {
        var keys = new string[count];
        for (var i = 0; i < count; i++) keys[i] = prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }
}
