using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Content.Painting;
using Impasto.Game.Scenes.Arena;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Title;

/// <summary>Scene 0: the game's title over a painted sky, the mode buttons, and the three stage selection panels.</summary>
public static class TitleScene
{
    /// <summary>The game's title.</summary>
    public const string GameTitle = "A PAINTER'S DREAM";

    /// <summary>The hard button's text while hard mode is locked.</summary>
    public const string HardLockedText = "HARD - LOCKED";

    private static readonly Color SkyColor = new(46, 64, 132);
    private static readonly Color HillColor = new(44, 40, 70);
    private static readonly Color HillTop = new(214, 120, 60);
    private static readonly Vector2 SkySize = new(21f, 12f);
    private static readonly Vector2 HillCenter = new(0f, -5.2f);
    private static readonly Vector2 HillSize = new(21f, 2.4f);
    private static readonly Vector2 TitleCenter = new(960f, 290f);
    private static readonly Vector2 TitleSize = new(1800f, 200f);
    private const float TitleFontSize = 132f;
    private const float TitleLetterSpacing = 10f;
    private static readonly Color TitleColor = new(250, 232, 196);
    private const float FirstButtonY = 560f;
    private const float ButtonStep = 100f;
    private static readonly Vector2 ButtonSize = new(640f, 80f);

    /// <summary>Every text the scene shows, for the fonts.</summary>
    public static IEnumerable<string> Texts =>
        new[] { GameTitle, "PLAY", "EASY", "HARD", HardLockedText, "QUIT" }.Concat(TitlePanels.Texts);

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GameFonts.Ensure(scene.World, Texts);
        PainterFactory.EnsureInputManager(scene);
        PaintScenery(scene);

        var controller = SceneControllerRig.Create(scene);
        var canvas = scene.Create("TitleCanvas");
        canvas.Add<Canvas>();
        var mask = canvas.CreateChild("DarkMask").Add<UiImage>();
        mask.Size = VirtualCanvas.Size;
        mask.Color = Color.Black.WithAlpha(controller.DarkMaskMenuAlpha);
        mask.SortingLayer = TitleWidgets.MaskLayer;
        controller.DarkMask = mask;

        controller.TitleAndMenu = TitleAndMenu(canvas, controller);
        controller.StageSelection = TitlePanels.Create(canvas, controller, string.Empty, "NORMAL");
        controller.StageSelectionEasy = TitlePanels.Create(canvas, controller, "Easy", "EASY");
        controller.StageSelectionHard = TitlePanels.Create(canvas, controller, "Hard", "HARD");
        scene.Create("MenuNavigator").Add<TitleMenuNavigator>();
    }

    private static SceneObject TitleAndMenu(SceneObject canvas, SceneController controller)
    {
        var menu = canvas.CreateChild("TitleAndMenu");
        var title = TitleWidgets.Label(menu, "Title", GameTitle, TitleCenter, TitleSize, TitleFontSize, TitleColor);
        title.LetterSpacing = TitleLetterSpacing;
        var play = MenuButton(menu, 0, "PLAY", controller, nameof(SceneController.PlayGame));
        MenuButton(menu, 1, "EASY", controller, nameof(SceneController.PlayGameEasy));
        var hard = MenuButton(menu, 2, "HARD", controller, nameof(SceneController.PlayGameHard));
        var modeLock = hard.SceneObject.Add<TitleModeButton>();
        modeLock.IsHard = true;
        modeLock.Button = hard;
        modeLock.EnableText = hard.Label!.SceneObject;
        modeLock.DisableText = TitleWidgets.ExtraLabel(hard, "LockedText", HardLockedText).SceneObject;
        MenuButton(menu, 3, "QUIT", controller, nameof(SceneController.QuitGame));
        menu.Add<TitlePanelFocus>().FirstSelected = play;
        return menu;
    }

    private static TitleButton MenuButton(SceneObject menu, int row, string text, SceneController controller, string method) =>
        TitleWidgets.Button(menu, text, text, new Vector2(960f, FirstButtonY + row * ButtonStep), ButtonSize, controller, method);

    private static void PaintScenery(Scene scene)
    {
        var camera = scene.Create("Main Camera").Add<Camera2D>();
        camera.BackgroundColor = SkyColor;
        Backdrop.PaintSky(scene, Vector2.Zero, SkySize, SkyColor);
        var hill = scene.Create("Hill");
        hill.Transform.Position = new Vector3(HillCenter, 0f);
        Backdrop.PaintBlock(hill, HillSize, HillColor, HillTop);
    }
}
