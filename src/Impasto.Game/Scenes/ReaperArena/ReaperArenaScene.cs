using Impasto.Engine.Core;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Scenes.Stages.CrowStage;

namespace Impasto.Game.Scenes.ReaperArena;

/// <summary>The Reaper's fight on its own, for practice and tuning: the Crow stage's fight without its crows, story, scene flow or pause menu.</summary>
/// <remarks>The mode comes from <see cref="Stage.GameState"/>, as in the stage; the second phase only brings in the crows' music layer.</remarks>
public static class ReaperArenaScene
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string Name = "ReaperArena";

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        var stage = CrowStageScene.Stage;
        StageKit.Setup(scene, stage, withSceneController: false);
        CrowStageScene.BuildFight<ReaperArenaController>(scene, stage);
    }
}
