using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>The tutorial's controller: intro lines over black, the walk-in, the first hint panel, and the end scene under the stars.</summary>
/// <remarks>
/// The tutorial has no boss. The scene's tutorial director shows the second hint panel and opens
/// the way out as the player learns; walking into the end trigger starts the end scene, in which
/// the painter walks off to the right, the title theme rises and the closing lines come up before
/// the next stage loads.
/// </remarks>
public sealed class GameControllerStarry : GameController
{
    /// <summary>The camera trigger of the end scene.</summary>
    public const string EndSceneTrigger = "EndScene";

    /// <summary>The first hint panel: moving and jumping.</summary>
    public SceneObject? Keyboard1;

    /// <summary>The second hint panel: attacking and defending, shown by the scene as the tutorial goes on.</summary>
    public SceneObject? Keyboard2;

    /// <summary>Seconds from the start to the walk-in, while the intro lines play.</summary>
    public float WalkInDelay = 10f;

    /// <summary>Seconds from the start to control and the first hint panel.</summary>
    public float TutorialDelay = 14f;

    /// <summary>Seconds from the end scene to the title theme, the closing lines, the theme's fade and the next scene.</summary>
    public float TitleBgmDelay = 2f, TutorialOutroDelay = 7f, FadeAdditionalDelay = 30f, NextDelay = 32f;

    private bool endSceneStarted;

    /// <summary>True once the end scene has begun.</summary>
    public bool EndSceneStarted => endSceneStarted;

    /// <summary>The intro lines play first; the painter walks in while they end, and control follows.</summary>
    protected override void PreGameScene()
    {
        Story?.PlayIntroStory();
        // At the end of the first tick every label has its text (localization sets it as it starts).
        Invoke(nameof(LayOutHints), 0f);
        Invoke(nameof(WalkIn), WalkInDelay);
        Invoke(nameof(StartTutorial), TutorialDelay);
    }

    /// <summary>Names the keys on every cap and lays out every label, hidden ones included, so a panel that comes up
    /// later is drawn as it is, with nothing to measure or build.</summary>
    private void LayOutHints()
    {
        if (World.GetService<IRenderer>() is not { } renderer) return;
        var caps = new List<KeyCap>();
        Scene.FindObjectsOfType(caps, includeInactive: true);
        foreach (var cap in caps) cap.Refresh();
        var labels = new List<TextLabel>();
        Scene.FindObjectsOfType(labels, includeInactive: true);
        foreach (var label in labels) label.Layout(renderer);
    }

    /// <summary>The painter walks in from the left.</summary>
    private void WalkIn() => PlayerWalkInRight(WalkInStart);

    /// <summary>Control, the side walls, and the first hint panel.</summary>
    private void StartTutorial()
    {
        PlayerEnable();
        Keyboard1?.SetActive(true);
    }

    /// <summary>The tutorial is done: progress is saved, the hints go, and the painter walks off under the title theme to the next stage.</summary>
    /// <remarks>Runs once: a second call would save again and schedule a second load of the next scene.</remarks>
    public override void StartEndScene()
    {
        if (endSceneStarted) return;
        endSceneStarted = true;
        SceneController?.SaveProgress(StageProgress.TutorialDone, StageProgress.HardTutorialDone);
        Keyboard1?.SetActive(false);
        Keyboard2?.SetActive(false);
        CameraController?.SetTrigger(EndSceneTrigger);
        BgmController?.FadeOut();
        PlayerWalkOutRight();
        Invoke(nameof(TitleBgm), TitleBgmDelay);
        Invoke(nameof(TutorialOutro), TutorialOutroDelay);
        Invoke(nameof(FadeAdditionalBgm), FadeAdditionalDelay);
        Invoke(nameof(Next), NextDelay);
    }

    /// <summary>The title theme, the tutorial's extra music layer.</summary>
    private void TitleBgm() => BgmController?.PlayAdditional();

    /// <summary>The tutorial's closing lines.</summary>
    private void TutorialOutro() => Story?.PlayTutotrialOutro();
}
