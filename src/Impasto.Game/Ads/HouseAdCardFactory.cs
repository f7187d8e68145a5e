using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Menus;
using Impasto.Game.Scenes;

namespace Impasto.Game.Ads;

/// <summary>Builds the restart card over a scene: the painted frame around the still stage, the stage's name and a tip about
/// its fight, the countdown with how to close early, and the CONTINUE button kept for the end.</summary>
/// <remarks>Label objects are named by their text keys. Positions are canvas pixels from the centre, y down.</remarks>
public static class HouseAdCardFactory
{
    /// <summary>Sorting layer of the card: over the pause menu, under the scene transition.</summary>
    public const int CardLayer = 900;

    /// <summary>The window onto the still stage, in canvas pixels from the top left.</summary>
    public static readonly ScreenRect Window = new(400f, 110f, 1120f, 520f);

    private static readonly MenuWidgets Widgets = new(CardLayer);
    private static readonly Color StageInk = new(236, 178, 64);
    private static readonly Color Faint = new(255, 246, 226, 190);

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

        var below = Window.Y + Window.Height - VirtualCanvas.Size.Y / 2f;
        var labels = new List<TextLabel>
        {
            Widgets.Label(root, HouseAdTexts.TitleKey, "WHILE THE PAINT DRIES", new Vector2(0f, Window.Y / 2f - VirtualCanvas.Size.Y / 2f), new Vector2(1400f, 80f), 52f, MenuWidgets.Accent),
            Widgets.Label(root, HouseAdTexts.TipKeyFor(scene.Index), string.Empty, new Vector2(0f, below + 125f), new Vector2(1320f, 130f), 40f),
        };
        if (StageTable.Of(scene.Index) is { } stage)
        {
            labels.Add(Widgets.Label(root, stage.ButtonKey, stage.Title, new Vector2(0f, below + 40f), new Vector2(1000f, 56f), 44f, StageInk));
        }

        var waiting = Widgets.Panel(root, "Waiting", new Vector2(0f, below + 320f), new Vector2(1400f, 260f));
        card.CountdownText = Widgets.Label(waiting, "Countdown", "5", new Vector2(0f, -60f), new Vector2(200f, 120f), 110f, MenuWidgets.Accent);
        labels.Add(Widgets.Label(waiting, HouseAdTexts.RewardKey, string.Empty, new Vector2(0f, 40f), new Vector2(1400f, 50f), 34f));
        labels.Add(Widgets.Label(waiting, HouseAdTexts.CloseKey, string.Empty, new Vector2(0f, 85f), new Vector2(1400f, 44f), 30f, Faint));
        card.Waiting = waiting;

        var button = Widgets.Button(root, HouseAdTexts.ContinueKey, "CONTINUE", new Vector2(0f, below + 320f), new Vector2(PauseMenuFactory.ButtonWidth, PauseMenuFactory.ButtonHeight));
        button.OnClick.Add(card, nameof(HouseAdCard.Continue));
        card.ContinueButton = button;
        labels.Add(button.SceneObject.FindChild(HouseAdTexts.ContinueKey)!.Require<TextLabel>());

        HouseAdTexts.Localize(scene, labels);
        card.Open(ad, pauseGame);
        return card;
    }
}
