/*
 * Assembles the title scene in one call to Build. The scenery and the scene controller come first,
 * then a canvas with a dark mask, the main menu box, three stage selection panels and the option
 * panels. Build stores these objects on the SceneController and the TitleMenu, and button presses
 * reach those two by method name. The remaining methods make parts of the main box: menu rows, the
 * locked look of the hard button and the hover lines. Localization is attached last, when the
 * labels are in place.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Localization;
using Impasto.Game.Menus;
using Impasto.Game.Scenes.Arena;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Title;

/// <summary>Scene 0: the game's name over a painted sky, the three difficulties with their lines, options and quit,
/// and the three stage selection panels.</summary>
/// <remarks>Positions are pixels from the canvas centre. Every label but the game's name is named by its text key and
/// localized by the scene's localization controller.</remarks>
public static class TitleScene
{
    /// <summary>The game's name, written the same in every language.</summary>
    public const string GameTitle = "IMPASTO";

    /// <summary>Sorting layer of the title's menus.</summary>
    public const int MenuLayer = 10;

    private static readonly Vector2 TitlePosition = new(0f, -300f);
    private static readonly Vector2 TitleSize = new(1800f, 200f);
    private const float TitleFontSize = 150f;
    private const float TitleLetterSpacing = 24f;
    private static readonly Color TitleColor = new(250, 232, 196);
    /// <summary>
    /// Rows are 92 apart and 80 high, leaving gaps of 12. Row 4 is centred at -120 + 4 × 92 = 248
    /// and ends at 288, above the hover line's box, which starts at 336 - 30 = 306.
    /// </summary>
    private const float FirstButtonY = -120f;
    private const float ButtonStep = 92f;
    private static readonly Vector2 ButtonSize = new(560f, 80f);
    private static readonly Vector2 HoverPosition = new(0f, 336f);
    private static readonly Vector2 HoverSize = new(1500f, 60f);
    private const float HoverFontSize = 36f;
    private static readonly Color LockedWash = new(28, 20, 40, 150);
    private static readonly Color LockedInk = new(206, 198, 214);

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GameFonts.Ensure(scene.World, [GameTitle]);
        PainterFactory.EnsureInputManager(scene);
        TitleScenery.Paint(scene);

        // Comes before the menus, since the mask reads its opacity and the buttons bind to it.
        var controller = SceneControllerRig.Create(scene);
        var canvas = scene.Create("TitleCanvas");
        canvas.Add<Canvas>();
        var mask = canvas.CreateChild("DarkMask").Add<UiImage>();
        mask.Size = VirtualCanvas.Size;
        mask.Color = Color.Black.WithAlpha(controller.DarkMaskMenuAlpha);
        mask.SortingLayer = MenuLayer;
        controller.DarkMask = mask;

        var widgets = new MenuWidgets(MenuLayer);
        // Made before the main box because the OPTION button needs it as its target; its
        // controller and panels are filled in further down.
        var menu = scene.Create("TitleMenu").Add<TitleMenu>();
        controller.TitleAndMenu = TitleAndMenu(canvas, widgets, controller, menu);
        controller.StageSelection = TitlePanels.Create(canvas, widgets, controller, string.Empty, "NORMAL");
        controller.StageSelectionEasy = TitlePanels.Create(canvas, widgets, controller, "Easy", "EASY");
        controller.StageSelectionHard = TitlePanels.Create(canvas, widgets, controller, "Hard", "HARD");
        menu.Controller = controller;
        TitleOptions.Add(canvas, widgets, menu);
        // Localization matches labels by object name, so it goes after the panels that add labels
        // to the canvas.
        LocalizationController.AddTo(scene, LocalizationController.LabelsNamedByKey(canvas), null);
    }

    private static SceneObject TitleAndMenu(SceneObject canvas, MenuWidgets widgets, SceneController controller, TitleMenu menu)
    {
        var box = widgets.Panel(canvas, "TitleAndMenu", Vector2.Zero, VirtualCanvas.Size);
        var title = widgets.Label(box, "Title", GameTitle, TitlePosition, TitleSize, TitleFontSize, TitleColor);
        title.LetterSpacing = TitleLetterSpacing;

        var easy = MenuButton(widgets, box, 0, "EASY", controller, nameof(SceneController.PlayGameEasy));
        var normal = MenuButton(widgets, box, 1, "NORMAL", controller, nameof(SceneController.PlayGame));
        var hard = MenuButton(widgets, box, 2, "HARD", controller, nameof(SceneController.PlayGameHard));
        var modeLock = hard.SceneObject.Add<ModeButton>();
        modeLock.IsHard = true;
        // Looked up before LockedLabel adds a second label named HARD, nested under its own panel
        // on the same button.
        modeLock.EnableText = hard.SceneObject.FindChild("HARD");
        modeLock.DisableText = LockedLabel(widgets, hard);
        MenuButton(widgets, box, 3, "OPTION", menu, nameof(TitleMenu.ShowOptions));
        MenuButton(widgets, box, 4, "QUIT", controller, nameof(SceneController.QuitGame));

        var hover = box.Add<TitleHoverText>();
        // Buttons and Texts pair up by position, so both lists keep the order easy, normal, hard.
        hover.Buttons = [easy, normal, hard];
        hover.Texts = [HoverLine(widgets, box, "EasyHover"), HoverLine(widgets, box, "NormalHover"), HoverLine(widgets, box, "HardHover")];
        box.Add<SelectedUI>().FirstSelected = normal;
        return box;
    }

    /// <summary>
    /// Row 0 is the top. The method is called on the target by name, so callers pass nameof to keep
    /// it checked by the compiler.
    /// </summary>
    private static UiButton MenuButton(MenuWidgets widgets, SceneObject box, int row, string key, object target, string method)
    {
        var button = widgets.Button(box, key, key, new Vector2(0f, FirstButtonY + row * ButtonStep), ButtonSize);
        button.OnClick.Add(target, method);
        return button;
    }

    // The locked hard button reads "HARD" greyed, with a padlock drawn beside it.
    private static SceneObject LockedLabel(MenuWidgets widgets, UiButton hard)
    {
        var size = hard.SceneObject.Require<UiRect>().Size;
        // A dark wash over the face, so the greyed label and the padlock read as "not yet".
        var locked = widgets.Panel(hard.SceneObject, "Locked", Vector2.Zero, size, LockedWash, MenuWidgets.TextOrder);
        widgets.Label(locked, "HARD", "HARD", Vector2.Zero, size, MenuWidgets.ButtonFontSize, LockedInk, order: MenuWidgets.TextOrder + 1);
        // Half the button's 560 less 56 puts the padlock's centre 224 right of the middle; its
        // body, 34 wide, then ends 39 short of the edge.
        TitlePadlock.Add(widgets, locked, new Vector2(size.X / 2f - 56f, 0f), MenuWidgets.TextOrder + 1);
        locked.SetActive(false);
        return locked;
    }

    /// <summary>
    /// The three lines share one position and would overlap if shown together, so each starts
    /// inactive.
    /// </summary>
    private static SceneObject HoverLine(MenuWidgets widgets, SceneObject box, string key)
    {
        var label = widgets.Label(box, key, key, HoverPosition, HoverSize, HoverFontSize, MenuWidgets.Ink);
        label.SceneObject.SetActive(false);
        return label.SceneObject;
    }
}
