using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Stage;

/// <summary>Builds a stage's story object: its state machine, typewriter and panel fades, and a label per text key.</summary>
/// <remarks>
/// Every label is named by its text key and added to the caller's list, which goes to the
/// scene's localization controller; the labels start empty and get their text when it
/// localizes. The look: lines in warm off-white on a dark painted band, panels over a dark wash.
/// </remarks>
public static class TextStoryBuilder
{
    /// <summary>Sorting layer of the story's interface, above the fight's HUD.</summary>
    public const int StoryLayer = 200;

    /// <summary>The colour of story text.</summary>
    public static readonly Color Ink = new(246, 238, 222);

    /// <summary>The wash behind the outro, death and ability panels.</summary>
    public static readonly Color Wash = new(12, 10, 20, 185);

    /// <summary>Seconds between two lines of the tutorial outro and the credits coming up.</summary>
    public const float LineStagger = 6f;

    /// <summary>Builds the story object for <paramref name="script"/>; adds every label it makes to <paramref name="labels"/>.</summary>
    public static TextStory Create(Scene scene, TextStoryScript script, List<TextLabel> labels)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(labels);
        var root = scene.Create("Story");
        root.Add<Canvas>();
        var story = root.Add<TextStory>();
        story.TextWriter = root.Add<TextWriter>();
        var fades = root.Add<TextStoryFades>();
        var machine = root.Add<StateMachine>();
        machine.Asset = TextStoryMachine.Create();

        if (script.IntroKeys.Length > 0)
        {
            // The tutorial opens on black; the painting shows through when the intro ends.
            fades.AddPanel(Panel(root, "IntroBackdrop", new Color(0, 0, 0)), TextStoryMachine.Start);
        }
        story.IntroText = Lines(root, script.IntroKeys, labels, new Vector2(0.5f, 0.5f), 60f);
        story.StoryText = Lines(root, script.StoryKeys, labels, new Vector2(0.5f, 0.78f), 48f);

        var die = Panel(root, "DiePanel", Wash);
        fades.AddPanel(die, TextStoryMachine.Die);
        story.DieText = Lines(die, [.. TextStoryScripts.DieKeys], labels, new Vector2(0.5f, 0.5f), 60f);

        var outro = Panel(root, "OutroPanel", Wash);
        fades.AddPanel(outro, TextStoryMachine.Outro);
        story.Text = Label(outro, "StoryText", new Vector2(0.5f, 0.5f), new Vector2(1400f, 640f), 46f);
        story.Text.Alignment = TextAlignment.Left;
        story.OutroTextKey = [.. script.OutroKeys];
        story.OutroText = new string[script.OutroKeys.Length];
        Array.Fill(story.OutroText, string.Empty);
        story.PagePrompt = Prompt(outro, PageTurnKeys, ["STORY_NEXT", "STORY_CONTINUE"]);

        if (script.AbilityKeys.Length > 0)
        {
            var ability = Panel(root, "AbilityPanel", Wash);
            fades.AddPanel(ability, TextStoryMachine.Ability);
            TextStoryAbilityCard.Build(ability, script.AbilityKeys, labels);
            story.LeavePrompt = Prompt(ability, PageTurnKeys, ["STORY_CONTINUE"]);
        }

        if (script.TutorialOutroKeys.Length > 0)
        {
            var tutorial = Panel(root, "TutorialOutroPanel", Wash);
            fades.AddPanel(tutorial, TextStoryMachine.TutorialOutro);
            Staggered(tutorial, script.TutorialOutroKeys, labels, 0.3f, 0.2f, 56f);
        }

        if (script.CreditKeys.Length > 0)
        {
            var credits = Panel(root, "CreditsPanel", new Color(0, 0, 0));
            fades.AddPanel(credits, TextStoryMachine.Final);
            Staggered(credits, script.CreditKeys, labels, 0.12f, 0.11f, 40f);
        }
        machine.Bind();
        return story;
    }

    /// <summary>The keys a waiting story names: the keyboard's jump and attack keys and the pad's jump button.</summary>
    public static IReadOnlyList<TextStoryPromptKey> PageTurnKeys { get; } = [TextStoryPromptKey.JumpKey, TextStoryPromptKey.AttackKey, TextStoryPromptKey.JumpPad];

    // Bottom right, clear of the page's text, where a reader's eye ends a page.
    private static TextStoryPrompt Prompt(SceneObject panel, IReadOnlyList<TextStoryPromptKey> keys, string[] words)
    {
        var prompt = panel.Add<TextStoryPrompt>();
        prompt.Keys = [.. keys];
        prompt.WordKeys = words;
        prompt.Anchor = new Vector2(VirtualCanvas.Width - 110f, VirtualCanvas.Height - 80f);
        prompt.SortingLayer = StoryLayer;
        prompt.OrderInLayer = 3;
        return prompt;
    }

    private static SceneObject Panel(SceneObject root, string name, Color wash)
    {
        var panel = root.CreateChild(name);
        panel.Add<Canvas>();
        var backdrop = panel.CreateChild(name + "Wash").Add<UiImage>();
        backdrop.Color = wash;
        backdrop.SortingLayer = StoryLayer;
        backdrop.Rect.Size = new Vector2(VirtualCanvas.Width, VirtualCanvas.Height);
        return panel;
    }

    private static SceneObject?[] Lines(SceneObject parent, string[] keys, List<TextLabel> labels, Vector2 anchor, float size)
    {
        var lines = new SceneObject?[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var label = Label(parent, keys[i], anchor, new Vector2(1600f, 360f), size);
            labels.Add(label);
            label.SceneObject.Add<TextStoryLine>();
            label.SceneObject.SetActive(false);
            lines[i] = label.SceneObject;
        }
        return lines;
    }

    private static void Staggered(SceneObject panel, string[] keys, List<TextLabel> labels, float top, float step, float size)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            var label = Label(panel, keys[i], new Vector2(0.5f, top + step * i), new Vector2(1600f, 160f), size);
            labels.Add(label);
            label.SceneObject.Add<TextStoryLine>().Delay = LineStagger * i;
        }
    }

    /// <summary>A story label named <paramref name="key"/> on a dark painted band, in the story's ink.</summary>
    internal static TextLabel Label(SceneObject parent, string key, Vector2 anchor, Vector2 size, float fontSize)
    {
        var o = parent.CreateChild(key);
        o.Add<Canvas>();
        // A dark painted band under each line keeps the lines legible where the painting behind them is light.
        var band = o.Add<PaintedTextBand>();
        band.SortingLayer = StoryLayer;
        band.OrderInLayer = 1;
        var label = o.Add<TextLabel>();
        label.SortingLayer = StoryLayer;
        label.OrderInLayer = 2;
        label.Color = Ink;
        label.FontSize = fontSize;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.Rect.Anchor = anchor;
        label.Rect.Size = size;
        return label;
    }
}
