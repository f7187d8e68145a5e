using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Title;

/// <summary>The stage buttons of the selection panels: each stage's text key, normal scene and the progress that opens it.</summary>
/// <remarks>A stage opens once the stage before it is cleared; the interlude and House2 both open with the House stage,
/// since the interlude saves nothing. Hard buttons use the scene and progress values 11 higher.</remarks>
public static class TitleStages
{
    /// <summary>Chapter one: the tutorial and the four stages of "A PAINTER'S DREAM".</summary>
    public static IReadOnlyList<(string Key, int Scene, StageProgress Unlock)> ChapterOne { get; } =
    [
        ("STAGE_TUTORIAL", 1, StageProgress.NoPogres),
        ("STAGE_CROW", 2, StageProgress.TutorialDone),
        ("STAGE_CAFE", 3, StageProgress.StageCrowDone),
        ("STAGE_GREEN", 4, StageProgress.StageCafeDone),
        ("STAGE_HOUSE", 5, StageProgress.StageGreenDone),
    ];

    /// <summary>Chapter two: the interlude, the four stages of "A KNIGHT'S DESTINY" and the final stage.</summary>
    public static IReadOnlyList<(string Key, int Scene, StageProgress Unlock)> ChapterTwo { get; } =
    [
        ("STAGE_INTERLUDE", 6, StageProgress.StageHouseDone),
        ("STAGE_HOUSE2", 7, StageProgress.StageHouseDone),
        ("STAGE_GREEN2", 8, StageProgress.StageHouse2Done),
        ("STAGE_CAFE2", 9, StageProgress.StageGreen2Done),
        ("STAGE_CROW2", 10, StageProgress.StageCafe2Done),
        ("STAGE_FINAL", 11, StageProgress.StageCrow2Done),
    ];

    /// <summary>The progress that opens chapter two's page.</summary>
    public const StageProgress ChapterTwoUnlock = StageProgress.StageHouseDone;

    /// <summary>The hard copy of a normal scene index or progress value.</summary>
    public static int Hard(int normal) => normal + SceneController.HardSceneOffset;

    /// <summary>The hard copy of a progress value.</summary>
    public static StageProgress Hard(StageProgress normal) => (StageProgress)Hard((int)normal);
}
