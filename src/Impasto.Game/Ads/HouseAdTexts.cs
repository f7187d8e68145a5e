using Impasto.Engine.Core;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Localization;
using Impasto.Game.Scenes;
using Impasto.Game.Stage;

namespace Impasto.Game.Ads;

/// <summary>The restart card's text keys, and the card's labels put into the current language.</summary>
public static class HouseAdTexts
{
    /// <summary>The card's heading.</summary>
    public const string TitleKey = "AD_TITLE";

    /// <summary>What watching to the end earns.</summary>
    public const string RewardKey = "AD_REWARD";

    /// <summary>How to close the card early.</summary>
    public const string CloseKey = "AD_CLOSE";

    /// <summary>The button offered at the end.</summary>
    public const string ContinueKey = "AD_CONTINUE";

    /// <summary>What a stage's tip key starts with; the stage's normal scene index follows (0 for a scene that is no stage).</summary>
    public const string TipPrefix = "AD_TIP_";

    /// <summary>The tip shown over the scene at <paramref name="sceneIndex"/>: the same for a stage and its hard copy.</summary>
    public static string TipKeyFor(int sceneIndex) => TipPrefix + (StageTable.Of(sceneIndex)?.Index ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every key the card may show.</summary>
    public static IEnumerable<string> AllKeys()
    {
        yield return TitleKey;
        yield return RewardKey;
        yield return CloseKey;
        yield return ContinueKey;
        for (var i = 0; i <= StageTable.StageCount; i++) yield return TipPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Gives each of <paramref name="labels"/> the current language's text for its object's name, and its font.</summary>
    /// <remarks>Uses the scene's localization when it has one (its tables are built already), else builds the table.</remarks>
    public static void Localize(Scene scene, IEnumerable<TextLabel> labels)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(labels);
        var table = scene.FindObjectOfType<LocalizationController>()?.CurrentTable ?? GameState.LanguageId switch
        {
            0 => TextTables.English(),
            1 => TextTables.SimplifiedChinese(),
            _ => TextTables.TraditionalChinese(),
        };
        var font = GameState.LanguageId switch
        {
            0 => GameFonts.Latin,
            1 => GameFonts.Simplified,
            _ => GameFonts.Traditional,
        };
        foreach (var label in labels)
        {
            label.FontName = font;
            if (table.TryGet(label.SceneObject.Name, out var text)) label.Text = text;
            else scene.World.Log.Write(LocalizationController.MissingPrefix + label.SceneObject.Name);
        }
    }
}
