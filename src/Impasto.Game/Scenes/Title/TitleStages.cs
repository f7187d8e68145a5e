using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Title;

/// <summary>The stage buttons of the selection panels: each stage's label, normal scene and the progress that opens it.</summary>
/// <remarks>A stage opens once the stage before it is cleared; the interlude and House2 both open with the House stage,
/// since the interlude saves nothing. Hard buttons use the scene and progress values 11 higher.</remarks>
public static class TitleStages
{
    /// <summary>Chapter one: the tutorial and the four stages of "A PAINTER'S DREAM".</summary>
    public static IReadOnlyList<(string Label, int Scene, StageProgress Unlock)> ChapterOne { get; } =
    [
        ("TUTORIAL", 1, StageProgress.NoPogres),
        ("CROW", 2, StageProgress.TutorialDone),
        ("CAFE", 3, StageProgress.StageCrowDone),
        ("GREEN", 4, StageProgress.StageCafeDone),
        ("HOUSE", 5, StageProgress.StageGreenDone),
    ];

    /// <summary>Chapter two: the interlude, the four stages of "A KNIGHT'S DESTINY" and the final stage.</summary>
    public static IReadOnlyList<(string Label, int Scene, StageProgress Unlock)> ChapterTwo { get; } =
    [
        ("INTERLUDE", 6, StageProgress.StageHouseDone),
        ("HOUSE II", 7, StageProgress.StageHouseDone),
        ("GREEN II", 8, StageProgress.StageHouse2Done),
        ("CAFE II", 9, StageProgress.StageGreen2Done),
        ("CROW II", 10, StageProgress.StageCafe2Done),
        ("FINAL", 11, StageProgress.StageCrow2Done),
    ];

    /// <summary>The progress that opens chapter two's page.</summary>
    public const StageProgress ChapterTwoUnlock = StageProgress.StageHouseDone;

    /// <summary>The hard copy of a normal scene index or progress value.</summary>
    public static int Hard(int normal) => normal + SceneController.HardSceneOffset;

    /// <summary>The hard copy of a progress value.</summary>
    public static StageProgress Hard(StageProgress normal) => (StageProgress)Hard((int)normal);
}
