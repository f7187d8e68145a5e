using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Stage;

// The title scene's mode choice and its three stage selection panels, and the operations the
// title's and the pause menu's buttons call.
public sealed partial class SceneController
{
    /// <summary>The panels' chapter-one trigger.</summary>
    public const string ChapterOneTrigger = "C1";

    /// <summary>The panels' chapter-two trigger.</summary>
    public const string ChapterTwoTrigger = "C2";

    /// <summary>Opacity of <see cref="DarkMask"/> while a selection panel is open.</summary>
    public float DarkMaskPanelAlpha = 0.74f;

    /// <summary>Opacity of <see cref="DarkMask"/> over the title menu.</summary>
    public float DarkMaskMenuAlpha = 0.24f;

    /// <summary>Normal mode: the stage selection once there is progress, else straight to the tutorial.</summary>
    public void PlayGame()
    {
        GameState.IsEasyMode = false;
        GameState.IsHardMode = false;
        if (Store.GetInt(StageProgressKey) != 0) ShowStageSelection();
        else StartStage(TutorialSceneIndex);
    }

    /// <summary>Easy mode: the easy selection once there is any progress (easy or normal), else the tutorial.</summary>
    public void PlayGameEasy()
    {
        GameState.IsEasyMode = true;
        GameState.IsHardMode = false;
        if (Store.GetInt(StageProgressKey) != 0 || Store.GetInt(EasyStageProgressKey) != 0) ShowStageSelectionEasy();
        else StartStage(TutorialSceneIndex);
    }

    /// <summary>Hard mode once normal is finished (nothing at all before): the hard tutorial first, then the hard selection.</summary>
    public void PlayGameHard()
    {
        var progress = Store.GetInt(StageProgressKey);
        if (!IsHardUnlocked(progress)) return;
        GameState.IsEasyMode = false;
        GameState.IsHardMode = true;
        if (progress < (int)StageProgress.HardTutorialDone) StartStage(HardTutorialSceneIndex);
        else ShowStageSelectionHard();
    }

    /// <summary>True when stored normal progress opens hard mode: the final stage is cleared.</summary>
    public static bool IsHardUnlocked(int progress) => progress >= (int)StageProgress.StageFinalDone;

    /// <summary>Back from a selection panel to the title menu.</summary>
    public void HideStageSelection()
    {
        SetDarkMask(DarkMaskMenuAlpha);
        TitleAndMenu?.SetActive(true);
        StageSelection?.SetActive(false);
        StageSelectionEasy?.SetActive(false);
        StageSelectionHard?.SetActive(false);
    }

    /// <summary>The normal panel shows chapter one.</summary>
    public void SwitchToChapter1() => SetPanelTrigger(StageSelection, ChapterOneTrigger);

    /// <summary>The normal panel shows chapter two.</summary>
    public void SwitchToChapter2() => SetPanelTrigger(StageSelection, ChapterTwoTrigger);

    /// <summary>The easy panel shows chapter one.</summary>
    public void SwitchToChapter1Easy() => SetPanelTrigger(StageSelectionEasy, ChapterOneTrigger);

    /// <summary>The easy panel shows chapter two.</summary>
    public void SwitchToChapter2Easy() => SetPanelTrigger(StageSelectionEasy, ChapterTwoTrigger);

    /// <summary>The hard panel shows chapter one.</summary>
    public void SwitchToChapter1Hard() => SetPanelTrigger(StageSelectionHard, ChapterOneTrigger);

    /// <summary>The hard panel shows chapter two.</summary>
    public void SwitchToChapter2Hard() => SetPanelTrigger(StageSelectionHard, ChapterTwoTrigger);

    /// <summary>Goes to scene <paramref name="sceneNo"/> as a new scene (a stage button of a panel).</summary>
    public void StartStage(int sceneNo) => BeginTransition(sceneNo, isNewScene: true);

    /// <summary>Goes to the title as a new scene (the pause menu).</summary>
    public void MainMenu() => BeginTransition(TitleSceneIndex, isNewScene: true);

    /// <summary>Ends the game; the world writes "QUIT!" to the log.</summary>
    public void QuitGame() => World.Quit();

    private void ShowStageSelection() => ShowPanel(StageSelection);

    private void ShowStageSelectionEasy() => ShowPanel(StageSelectionEasy);

    private void ShowStageSelectionHard() => ShowPanel(StageSelectionHard);

    private void ShowPanel(SceneObject? panel)
    {
        SetDarkMask(DarkMaskPanelAlpha);
        TitleAndMenu?.SetActive(false);
        panel?.SetActive(true);
    }

    private void SetDarkMask(float alpha)
    {
        if (DarkMask is not null) DarkMask.Color = Color.Black.WithAlpha(alpha);
    }

    private static void SetPanelTrigger(SceneObject? panel, string trigger) => panel?.Get<StateMachine>()?.SetTrigger(trigger);
}
