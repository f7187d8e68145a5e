using Impasto.Game.Scenes;

namespace Impasto.Game.Stage;

/// <summary>Which story texts each scene shows, read from the stage table (hard copies share their stage's).</summary>
public static class TextStoryScripts
{
    /// <summary>The three death lines every stage picks from.</summary>
    public static IReadOnlyList<string> DieKeys { get; } = ["DieText1", "DieText2", "DieText3"];

    /// <summary>The script of scene <paramref name="sceneIndex"/> with its ability screen; the title and unknown indices get <see cref="TextStoryScript.Empty"/>.</summary>
    public static TextStoryScript ForScene(int sceneIndex) => StageTable.Of(sceneIndex)?.FullStory ?? TextStoryScript.Empty;
}
