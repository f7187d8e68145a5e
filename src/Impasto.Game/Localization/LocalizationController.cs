using Impasto.Engine.Core;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Input;
using Impasto.Game.Stage;

namespace Impasto.Game.Localization;

/// <summary>Applies the current language to the scene: each listed label gets the text whose key is its object name and
/// the language's font, tutorial and ability labels get the current button names, and the story gets its outro pages.</summary>
/// <remarks>
/// One per scene. Runs when it starts and again whenever the options change the language.
/// The tables are built when the controller is created and only read afterwards. A label
/// whose name is not a key, or an outro key that is missing, keeps its text, and
/// "CANNOT FIND " and the name go to the log.
/// </remarks>
public sealed partial class LocalizationController : Behaviour
{
    /// <summary>What the log line for a missing text starts with.</summary>
    public const string MissingPrefix = "CANNOT FIND ";

    /// <summary>The font name for English.</summary>
    public string Font_EN = GameFonts.Latin;

    /// <summary>The font name for simplified Chinese.</summary>
    public string Font_CN = GameFonts.Simplified;

    /// <summary>The font name for traditional Chinese.</summary>
    public string Font_TW = GameFonts.Traditional;

    /// <summary>The labels to localize; a label's object name is its key; empty slots are skipped.</summary>
    public TextLabel?[] Texts = [];

    /// <summary>The label the story's outro is typed into; may be absent.</summary>
    public TextLabel? StoryTmpro;

    /// <summary>Extra letter spacing of the story label in English.</summary>
    public float EnglishStorySpacing = 10f;

    /// <summary>Extra letter spacing of the story label in either Chinese.</summary>
    public float ChineseStorySpacing = 30f;

    /// <summary>Seconds per typed outro character in English.</summary>
    public float EnglishCharPerTime = 0.05f;

    /// <summary>Seconds per typed outro character in either Chinese (each character says more).</summary>
    public float ChineseCharPerTime = 0.12f;

    private readonly List<SceneObject> tagged = new();
    private TextTable? TextDict_EN;
    private TextTable? TextDict_CN;
    private TextTable? TextDict_TW;

    /// <summary>The table of the current language.</summary>
    public TextTable CurrentTable => Pick(TextDict_EN, TextDict_CN, TextDict_TW) ?? throw new InvalidOperationException("The localization controller has not been created yet.");

    /// <summary>The font name of the current language.</summary>
    public string CurrentFont => Pick(Font_EN, Font_CN, Font_TW);

    /// <summary>The scene's controller, localizing <paramref name="labels"/> too and, when given, the story's label.</summary>
    /// <remarks>The first call makes the controller on an object of its own; later calls (a pause menu, a panel built
    /// after the stage) add their labels to it, so every scene keeps one controller.</remarks>
    public static LocalizationController AddTo(Scene scene, IEnumerable<TextLabel> labels, TextLabel? storyLabel)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(labels);
        var controller = scene.FindObjectOfType<LocalizationController>() ?? scene.Create("LocalizationController").Add<LocalizationController>();
        controller.Texts = [.. controller.Texts, .. labels];
        controller.StoryTmpro = storyLabel ?? controller.StoryTmpro;
        return controller;
    }

    /// <summary>Applies the current language (<see cref="GameState.LanguageId"/>) to the scene.</summary>
    public void Localize()
    {
        var table = CurrentTable;
        var font = CurrentFont;
        var english = GameState.LanguageId == 0;
        var manager = TextStoryInput.InCharge(Scene, tagged);

        foreach (var label in Texts)
        {
            if (label is null) continue;
            label.FontName = font;
            var key = label.SceneObject.Name;
            if (!table.TryGet(key, out var value))
            {
                World.Log.Write(MissingPrefix + key);
                continue;
            }
            label.Text = value;
            FillPlaceholders(label, manager);
        }

        var story = FindObjectOfType<TextStory>();
        if (story is null) return;
        if (StoryTmpro is not null)
        {
            StoryTmpro.FontName = font;
            StoryTmpro.LetterSpacing = english ? EnglishStorySpacing : ChineseStorySpacing;
            story.OutroCharPerTime = english ? EnglishCharPerTime : ChineseCharPerTime;
        }
        var pages = Math.Min(story.OutroText.Length, story.OutroTextKey.Length);
        for (var i = 0; i < pages; i++)
        {
            var key = story.OutroTextKey[i];
            if (table.TryGet(key, out var page)) story.OutroText[i] = page;
            else World.Log.Write(MissingPrefix + key);
        }
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        TextDict_EN = TextTables.English();
        TextDict_CN = TextTables.SimplifiedChinese();
        TextDict_TW = TextTables.TraditionalChinese();
        GameFonts.Ensure(World, AllTexts());
    }

    /// <inheritdoc/>
    protected override void OnStart() => Localize();

    private static T Pick<T>(T english, T simplified, T traditional) => GameState.LanguageId switch
    {
        0 => english,
        1 => simplified,
        _ => traditional,
    };

    private IEnumerable<string> AllTexts()
    {
        foreach (var table in new[] { TextDict_EN!, TextDict_CN!, TextDict_TW! })
        {
            foreach (var value in table.Values) yield return value;
        }
    }
}
