using Impasto.Game.Scenes;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Title;

/// <summary>The stage buttons of the selection panels: each stage's text key, normal scene and the progress that opens it.</summary>
/// <remarks>A stage opens once the stage before it is cleared; the interlude and House2 both open with the House stage,
/// since the interlude saves nothing. Hard buttons use the scene and progress values 11 higher.</remarks>
public static class TitleStages
{
    /// <summary>Chapter one: the tutorial and the four stages of "A PAINTER'S DREAM".</summary>
    public static IReadOnlyList<(string Key, int Scene, StageProgress Unlock)> ChapterOne { get; } = Chapter(1);

    /// <summary>Chapter two: the interlude, the four stages of "A KNIGHT'S DESTINY" and the final stage.</summary>
    public static IReadOnlyList<(string Key, int Scene, StageProgress Unlock)> ChapterTwo { get; } = Chapter(2);

    /// <summary>The progress that opens chapter two's page.</summary>
    public const StageProgress ChapterTwoUnlock = StageProgress.StageHouseDone;

    /// <summary>The hard copy of a normal scene index or progress value.</summary>
    public static int Hard(int normal) => normal + StageTable.HardOffset;

    /// <summary>The hard copy of a progress value.</summary>
    public static StageProgress Hard(StageProgress normal) => (StageProgress)Hard((int)normal);

    private static (string Key, int Scene, StageProgress Unlock)[] Chapter(int chapter) =>
        [.. StageTable.All.Where(s => s.Chapter == chapter).Select(s => (s.ButtonKey, s.Index, s.Unlock))];
}
