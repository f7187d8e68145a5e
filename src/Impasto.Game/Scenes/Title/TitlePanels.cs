using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Title;

/// <summary>Builds a stage selection panel: a page per chapter with its stage buttons, the switch to the other chapter, and back.</summary>
public static class TitlePanels
{
    private static readonly Vector2 HeadingCenter = new(960f, 150f);
    private static readonly Vector2 HeadingSize = new(1800f, 90f);
    private const float HeadingFontSize = 56f;
    private const float SubheadingY = 225f;
    private const float SubheadingFontSize = 36f;
    private const float FirstStageY = 320f;
    private const float StageStep = 96f;
    private static readonly Vector2 StageSize = new(560f, 80f);
    private const float NavigationY = 940f;
    private const float SwitchX = 700f;
    private const float BackX = 1220f;
    private static readonly Vector2 NavigationSize = new(440f, 80f);

    /// <summary>Texts the panels show, for the fonts.</summary>
    public static IEnumerable<string> Texts =>
        TitleStages.ChapterOne.Select(s => s.Label).Concat(TitleStages.ChapterTwo.Select(s => s.Label))
            .Concat(["NORMAL", "EASY", "HARD", "CHAPTER ONE", "CHAPTER TWO", "A PAINTER'S DREAM", "A KNIGHT'S DESTINY", "BACK"]);

    /// <summary>A panel under <paramref name="parent"/>, inactive; <paramref name="mode"/> is "" (normal), "Easy" or "Hard", as in the switch operations' names.</summary>
    public static SceneObject Create(SceneObject parent, SceneController controller, string mode, string title)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var panel = parent.CreateChild("StageSelection" + mode);
        var machine = panel.Add<StateMachine>();
        machine.UseUnscaledTime = true;
        machine.Asset = TitleChapterPages.CreateAsset();
        var pages = panel.Add<TitleChapterPages>();
        pages.Machine = machine;
        var hard = mode == "Hard";
        var easy = mode == "Easy";
        pages.Chapter1 = Page(panel, controller, "Chapter1", $"{title} - CHAPTER ONE", "A PAINTER'S DREAM", TitleStages.ChapterOne,
            "CHAPTER TWO", "SwitchToChapter2" + mode, TitleStages.ChapterTwoUnlock, hard, easy);
        pages.Chapter2 = Page(panel, controller, "Chapter2", $"{title} - CHAPTER TWO", "A KNIGHT'S DESTINY", TitleStages.ChapterTwo,
            "CHAPTER ONE", "SwitchToChapter1" + mode, StageProgress.NoPogres, hard, easy);
        pages.Chapter2.SetActive(false);
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Page(SceneObject panel, SceneController controller, string name, string heading, string subheading,
        IReadOnlyList<(string Label, int Scene, StageProgress Unlock)> stages, string switchLabel, string switchMethod,
        StageProgress switchUnlock, bool hard, bool easy)
    {
        var page = panel.CreateChild(name);
        TitleWidgets.Label(page, "Heading", heading, HeadingCenter, HeadingSize, HeadingFontSize, Color.White);
        TitleWidgets.Label(page, "Subheading", subheading, new Vector2(HeadingCenter.X, SubheadingY), HeadingSize, SubheadingFontSize, new Color(236, 178, 64));
        TitleButton? first = null;
        for (var i = 0; i < stages.Count; i++)
        {
            var (label, scene, unlock) = stages[i];
            var sceneNo = hard ? TitleStages.Hard(scene) : scene;
            var center = new Vector2(960f, FirstStageY + i * StageStep);
            var button = TitleWidgets.Button(page, label, label, center, StageSize, controller, nameof(SceneController.StartStage), sceneNo);
            Lock(button, hard ? TitleStages.Hard(unlock) : unlock, isNext: false, easy);
            first ??= button;
        }
        // The way to chapter two opens with chapter two's first stage; the way back to chapter one is always open.
        var toOther = TitleWidgets.Button(page, "SwitchChapter", switchLabel, new Vector2(SwitchX, NavigationY), NavigationSize, controller, switchMethod);
        Lock(toOther, hard ? TitleStages.Hard(switchUnlock) : switchUnlock, isNext: true, easy);
        var back = TitleWidgets.Button(page, "Back", "BACK", new Vector2(BackX, NavigationY), NavigationSize, controller, nameof(SceneController.HideStageSelection));
        back.IsCancel = true;
        var focus = page.Add<TitlePanelFocus>();
        focus.FirstSelected = first;
        focus.SecondSelected = back;
        return page;
    }

    private static void Lock(TitleButton button, StageProgress unlock, bool isNext, bool easy)
    {
        var stageLock = button.SceneObject.Add<TitleStageButton>();
        stageLock.Button = button;
        stageLock.ProgressToUnlock = unlock;
        stageLock.IsNextButton = isNext;
        stageLock.IsEasy = easy;
        if (!isNext) stageLock.darkMask = TitleWidgets.LockMask(button);
    }
}
