using Impasto.Game.Scenes;
using Impasto.Game.Stage;

namespace Impasto.Bench;

/// <summary>The mode flags a run starts from: they outlive a world (a death sets the intro skip), so every run of a bench sets them.</summary>
internal static class RunModes
{
    /// <summary>Normal flags, hard when <paramref name="scene"/> is a hard copy, and no intro skip.</summary>
    public static void StartFrom(int scene)
    {
        GameState.ShouldSkipIntro = false;
        GameState.IsEasyMode = false;
        GameState.IsHardMode = StageTable.IsHard(scene);
    }
}
