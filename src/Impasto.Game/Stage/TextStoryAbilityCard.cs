using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Stage;

/// <summary>The card of the ability screen after a win: the ability's name, what it does and which key sends it, in dark
/// ink on a light painted card.</summary>
/// <remarks>The texts' own colours (the crow count's deep teal) are chosen for a light ground, so the card is light; the
/// dark wash of the other story panels stays around it. It sits on the ability panel and paints its card the first time
/// the panel comes up, so a stage left before its outro ends carries no card.</remarks>
public sealed class TextStoryAbilityCard : Behaviour
{
    /// <summary>The card's paint.</summary>
    public static readonly Color Parchment = new(240, 228, 200);

    /// <summary>The ink of the card's texts.</summary>
    public static readonly Color CardInk = new(38, 28, 48);

    /// <summary>Centre of the card as a share of the canvas, and its size in canvas pixels.</summary>
    public static readonly Vector2 CardAnchor = new(0.5f, 0.555f), CardSize = new(1500f, 660f);

    /// <summary>Where the key row sits, as a share of the canvas.</summary>
    public const float KeyRowAnchorY = 0.82f;

    /// <summary>The keys and buttons that send the ability, named under its description.</summary>
    public TextStoryPromptKey[] Keys = [];

    /// <summary>The painted card, once the panel has come up.</summary>
    public SceneObject? Card { get; private set; }

    /// <summary>The row naming <see cref="Keys"/>, once the panel has come up; none for an ability that works by itself.</summary>
    public TextStoryPrompt? KeyRow { get; private set; }

    /// <summary>Puts the card's labels on the ability panel <paramref name="panel"/> for <paramref name="abilityKeys"/> (name first).</summary>
    public static TextStoryAbilityCard Build(SceneObject panel, string[] abilityKeys, List<TextLabel> labels)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(abilityKeys);
        ArgumentNullException.ThrowIfNull(labels);
        labels.Add(OnCard(panel, "UNLOCK", 0.3f, new Vector2(1600f, 100f), 44f));
        for (var i = 0; i < abilityKeys.Length; i++)
        {
            var size = i == 0 ? 84f : 40f;
            labels.Add(OnCard(panel, abilityKeys[i], 0.44f + 0.14f * i, new Vector2(1600f, 200f), size));
        }
        var card = panel.Add<TextStoryAbilityCard>();
        card.Keys = abilityKeys.Length > 0 ? KeysOf(abilityKeys[0]) : [];
        return card;
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (Card is not null) return;
        Card = SceneObject.CreateChild("AbilityCard");
        var image = Card.Add<UiImage>();
        image.Color = Parchment;
        image.SortingLayer = TextStoryBuilder.StoryLayer;
        image.OrderInLayer = 1;
        image.Rect.Anchor = CardAnchor;
        image.Rect.Size = CardSize;
        var frame = Card.Add<PaintedFrame>();
        frame.SortingLayer = TextStoryBuilder.StoryLayer;
        frame.OrderInLayer = 1;
        if (Keys.Length == 0) return;
        KeyRow = Card.Add<TextStoryPrompt>();
        KeyRow.Keys = Keys;
        KeyRow.WordKeys = ["ABILITY_KEY"];
        KeyRow.Centred = true;
        KeyRow.Anchor = new Vector2(VirtualCanvas.Width / 2f, VirtualCanvas.Height * KeyRowAnchorY);
        KeyRow.Ink = CardInk;
        // Dark caps with light names: gold caps would melt into the card.
        KeyRow.CapColor = CardInk;
        KeyRow.CapInk = Parchment;
        KeyRow.Band = new Color(0, 0, 0, 0);
        KeyRow.BreathSeconds = 0f;
        KeyRow.SortingLayer = TextStoryBuilder.StoryLayer;
        KeyRow.OrderInLayer = 3;
        KeyRow.Show();
    }

    /// <summary>The keys and buttons that send the ability named by <paramref name="nameKey"/>; none for one that works by itself.</summary>
    public static TextStoryPromptKey[] KeysOf(string nameKey) => nameKey switch
    {
        "CROWATTACK" => [TextStoryPromptKey.SpecialKey, TextStoryPromptKey.SpecialPad],
        "STONESKIN" or "SCREAM" => [TextStoryPromptKey.DefendKey, TextStoryPromptKey.DefendPad],
        "JUMPATTACK" => [TextStoryPromptKey.JumpKey, TextStoryPromptKey.AttackKey, TextStoryPromptKey.JumpPad, TextStoryPromptKey.AttackPad],
        "LIFESTEAL" or "LONGREACH" or "VENUSDROP" => [TextStoryPromptKey.AttackKey, TextStoryPromptKey.AttackPad],
        _ => [],
    };

    // The card's labels: the story's labels without their dark bands, in dark ink.
    private static TextLabel OnCard(SceneObject panel, string key, float y, Vector2 size, float fontSize)
    {
        var label = TextStoryBuilder.Label(panel, key, new Vector2(0.5f, y), size, fontSize);
        label.Color = CardInk;
        if (label.SceneObject.Get<PaintedTextBand>() is { } band) band.Enabled = false;
        return label;
    }
}
