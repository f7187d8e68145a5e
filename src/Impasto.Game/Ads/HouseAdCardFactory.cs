using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Menus;
using Impasto.Game.Scenes;

namespace Impasto.Game.Ads;

/// <summary>Builds the restart card over a scene: the painted frame around the still stage with the stage's name over it, a tip
/// about its fight under it, the countdown with how to close early, and the CONTINUE button kept for the end.</summary>
/// <remarks>Label objects are named by their text keys. Positions are canvas pixels from the centre, y down.</remarks>
public static class HouseAdCardFactory
{
    /// <summary>Sorting layer of the card: over the pause menu, under the scene transition.</summary>
    public const int CardLayer = 900;

    /// <summary>The window onto the still stage, in canvas pixels from the top left: wide and low enough to hold the fighters.</summary>
    public static readonly ScreenRect Window = new(150f, 150f, 1620f, 700f);

    private static readonly MenuWidgets Widgets = new(CardLayer);
    private static readonly Color StageInk = new(255, 246, 226);
    private static readonly Color Faint = new(255, 246, 226, 170);

    /// <summary>Makes the card in <paramref name="scene"/> for <paramref name="ad"/> and opens it.</summary>
    public static HouseAdCard Create(Scene scene, HouseAd ad, float countdownSeconds, bool pauseGame)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(ad);
        var root = scene.Create("HouseAdCard");
        root.Add<Canvas>();
        var vignette = root.Add<HouseAdVignette>();
        vignette.SortingLayer = CardLayer;
        vignette.Window = Window;
        var card = root.Add<HouseAdCard>();
        card.CountdownSeconds = countdownSeconds;

        var top = -VirtualCanvas.Size.Y / 2f;
        var below = Window.Y + Window.Height + top;
        var labels = new List<TextLabel>
        {
            Widgets.Label(root, HouseAdTexts.TitleKey, "FROM THE SKETCHBOOK", new Vector2(0f, top + 48f), new Vector2(1400f, 64f), 46f, MenuWidgets.Accent),
            Widgets.Label(root, HouseAdTexts.TipKeyFor(scene.Index), string.Empty, new Vector2(0f, below + 58f), new Vector2(1340f, 100f), 36f),
        };
        if (StageTable.Of(scene.Index) is { } stage)
        {
            labels.Add(Widgets.Label(root, stage.ButtonKey, stage.Title, new Vector2(0f, top + 108f), new Vector2(1000f, 48f), 38f, StageInk));
        }

        var waiting = Widgets.Panel(root, "Waiting", new Vector2(0f, below + 170f), new Vector2(1920f, 120f));
        card.CountdownText = Widgets.Label(waiting, "Countdown", "5", new Vector2(Window.Width / 2f - 60f, -10f), new Vector2(160f, 110f), 96f, MenuWidgets.Accent);
        labels.Add(Widgets.Label(waiting, HouseAdTexts.RewardKey, string.Empty, new Vector2(0f, -18f), new Vector2(1300f, 44f), 32f));
        labels.Add(Widgets.Label(waiting, HouseAdTexts.CloseKey, string.Empty, new Vector2(0f, 26f), new Vector2(1300f, 40f), 28f, Faint));
        card.Waiting = waiting;

        var button = Widgets.Button(root, HouseAdTexts.ContinueKey, "CONTINUE", new Vector2(0f, below + 165f), new Vector2(PauseMenuFactory.ButtonWidth, PauseMenuFactory.ButtonHeight));
        button.OnClick.Add(card, nameof(HouseAdCard.Continue));
        card.ContinueButton = button;
        labels.Add(button.SceneObject.FindChild(HouseAdTexts.ContinueKey)!.Require<TextLabel>());

        HouseAdTexts.Localize(scene, labels);
        card.Open(ad, pauseGame);
        return card;
    }
}
