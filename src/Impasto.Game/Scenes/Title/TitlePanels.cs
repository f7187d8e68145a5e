/*
 * Builds one stage selection panel for a difficulty. Create makes the panel with its chapter state
 * machine, has a PageBuilder fill two full-canvas pages from the TitleStages lists, and hands both
 * pages to TitleChapterPages. Build lays out the headings, a column of stage buttons and the two
 * navigation buttons, and Lock attaches to a button the progress that opens it. Presses go to the
 * SceneController by method name, so the panel itself records no choice.
 */
using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Menus;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Title;

/// <summary>Builds a stage selection panel: a page per chapter with its stage buttons, the switch to the other chapter, and back.</summary>
/// <remarks>Positions are pixels from the canvas centre. Every text is a label named by its key, localized by the scene.</remarks>
public static class TitlePanels
{
    private const float ModeY = -430f;
    private const float ChapterY = -362f;
    private const float ChapterNameY = -296f;
    private static readonly Vector2 HeadingSize = new(1400f, 70f);
    /// <summary>
    /// Row i is centred at -200 + 96i: a sixth row lies at 280 and ends at 320, clear of the
    /// navigation buttons, which start at 370.
    /// </summary>
    private const float FirstStageY = -200f;
    private const float StageStep = 96f;
    private static readonly Vector2 StageSize = new(560f, 80f);
    private const float NavigationY = 410f;
    private const float SwitchX = -260f;
    private const float BackX = 260f;
    private static readonly Vector2 NavigationSize = new(440f, 80f);

    /// <summary>Opacity of the darkening over a locked stage button.</summary>
    public const float LockAlpha = 0.6f;

    /// <summary>A panel under <paramref name="parent"/>, inactive; <paramref name="mode"/> is "" (normal), "Easy" or "Hard", as in the switch operations' names.</summary>
    public static SceneObject Create(SceneObject parent, MenuWidgets widgets, SceneController controller, string mode, string modeKey)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(widgets);
        var panel = widgets.Panel(parent, "StageSelection" + mode, Vector2.Zero, VirtualCanvas.Size);
        var machine = panel.Add<StateMachine>();
        // Unscaled time lets the page changes run even while game time is stopped.
        machine.UseUnscaledTime = true;
        machine.Asset = TitleChapterPages.CreateAsset();
        var pages = panel.Add<TitleChapterPages>();
        pages.Machine = machine;
        var page = new PageBuilder(widgets, controller, mode == "Hard", mode == "Easy", modeKey);
        // The switch method's name is joined from text, as in SwitchToChapter2Hard, so renaming it
        // on the controller would not fail to compile here.
        pages.Chapter1 = page.Build(panel, "Chapter1", "CHAP1", "CHAP1_NAME", TitleStages.ChapterOne, "CHAP2", "SwitchToChapter2" + mode, TitleStages.ChapterTwoUnlock);
        pages.Chapter2 = page.Build(panel, "Chapter2", "CHAP2", "CHAP2_NAME", TitleStages.ChapterTwo, "CHAP1", "SwitchToChapter1" + mode, StageProgress.NoPogres);
        // Both pages cover the same area, so only the first may start visible.
        pages.Chapter2.SetActive(false);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Holds what both pages of a panel share. Hard shifts scenes and unlock values, while Easy is
    /// only passed on to the locks; normal mode leaves both false.
    /// </summary>
    private sealed record PageBuilder(MenuWidgets Widgets, SceneController Controller, bool Hard, bool Easy, string ModeKey)
    {
        public SceneObject Build(SceneObject panel, string name, string chapterKey, string chapterNameKey,
            IReadOnlyList<(string Key, int Scene, StageProgress Unlock)> stages, string switchKey, string switchMethod, StageProgress switchUnlock)
        {
            var page = Widgets.Panel(panel, name, Vector2.Zero, VirtualCanvas.Size);
            Widgets.Label(page, ModeKey, ModeKey, new Vector2(0f, ModeY), HeadingSize, 40f, MenuWidgets.Accent);
            Widgets.Label(page, chapterKey, chapterKey, new Vector2(0f, ChapterY), HeadingSize, 62f);
            Widgets.Label(page, chapterNameKey, chapterNameKey, new Vector2(0f, ChapterNameY), HeadingSize, 36f, MenuWidgets.Accent);
            UiButton? first = null;
            for (var i = 0; i < stages.Count; i++)
            {
                var (key, scene, unlock) = stages[i];
                var button = Widgets.Button(page, key, key, new Vector2(0f, FirstStageY + i * StageStep), StageSize);
                // A hard button starts scene + StageTable.HardOffset, and the lock below shifts
                // its progress by the same amount, so a hard stage waits for hard progress.
                button.OnClick.Add(Controller, nameof(SceneController.StartStage), Hard ? TitleStages.Hard(scene) : scene);
                Lock(button, Hard ? TitleStages.Hard(unlock) : unlock, isNext: false);
                // Keeps the top button for the first focus; an empty stage list leaves it null.
                first ??= button;
            }
            // The way to chapter two opens with chapter two's first stage; the way back to chapter one is always open.
            var toOther = Widgets.Button(page, switchKey, switchKey, new Vector2(SwitchX, NavigationY), NavigationSize);
            toOther.OnClick.Add(Controller, switchMethod);
            var switchLock = Lock(toOther, Hard ? TitleStages.Hard(switchUnlock) : switchUnlock, isNext: true);
            var back = Widgets.Button(page, "BACK", "BACK", new Vector2(BackX, NavigationY), NavigationSize);
            // Set only now because the back button does not exist when the lock is made.
            switchLock.CentredWhenHidden = back.SceneObject.Require<UiRect>();
            back.OnClick.Add(Controller, nameof(SceneController.HideStageSelection));
            var focus = page.Add<SelectedUI>();
            focus.FirstSelected = first;
            focus.SecondSelected = back;
            return page;
        }

        private StageButton Lock(UiButton button, StageProgress unlock, bool isNext)
        {
            var stageLock = button.SceneObject.Add<StageButton>();
            stageLock.ProgressToUnlock = unlock;
            stageLock.IsNextButton = isNext;
            stageLock.IsEasy = Easy;
            // The switch button gets no mask, so its darkMask is not set here.
            if (isNext) return stageLock;
            var size = button.SceneObject.Require<UiRect>().Size;
            // One order above the text, so the label is darkened along with the face.
            var mask = Widgets.Panel(button.SceneObject, "DarkMask", Vector2.Zero, size, Color.Black.WithAlpha(LockAlpha), MenuWidgets.TextOrder + 1);
            stageLock.darkMask = mask.Require<UiImage>();
            stageLock.darkMask.Enabled = false;
            return stageLock;
        }
    }
}
