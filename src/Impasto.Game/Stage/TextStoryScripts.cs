namespace Impasto.Game.Stage;

/// <summary>Which story texts each scene shows, by scene index (hard-mode copies, index + 11, share their stage's).</summary>
public static class TextStoryScripts
{
    /// <summary>The three death lines every stage picks from.</summary>
    public static IReadOnlyList<string> DieKeys { get; } = ["DieText1", "DieText2", "DieText3"];

    /// <summary>Scenes per mode: the title, then eleven stages.</summary>
    public const int StagesPerMode = 11;

    /// <summary>The script of scene <paramref name="sceneIndex"/>; the title and unknown indices get <see cref="TextStoryScript.Empty"/>.</summary>
    public static TextStoryScript ForScene(int sceneIndex)
    {
        var stage = sceneIndex > StagesPerMode ? sceneIndex - StagesPerMode : sceneIndex;
        return stage switch
        {
            1 => new(["C1S1INTRO1", "C1S1INTRO2"], [], [], [], ["C1S1OUTRO1", "C1S1OUTRO2", "C1S1OUTRO3"], []),
            2 => Outro(["C1S2OUTRO1", "C1S2OUTRO2"], "CROWATTACK", "CROW_DESC", "CROW_COUNT"),
            3 => Outro(["C1S3OUTRO1", "C1S3OUTRO2"], "SPEED", "SPEED_DESC"),
            4 => Outro(["C1S4OUTRO1", "C1S4OUTRO2"], "LIFESTEAL", "LIFESTEAL_DESC"),
            5 => Outro(["C1S5OUTRO1", "C1S5OUTRO2"], "VENUSDROP", "VENUSDROP_DESC"),
            6 => new([], ["ROOM1", "ROOM2"], ["ROOM3", "ROOM4", "ROOM5", "ROOM6", "ROOM7", "ROOM8"], [], [], []),
            7 => Chapter2("C2S1", 3, 2, "STONESKIN", "STONESKIN_DESC"),
            8 => Chapter2("C2S2", 5, 3, "LONGREACH", "LONGREACH_DESC"),
            9 => Chapter2("C2S3", 6, 4, "SCREAM", "SCREAM_DESC"),
            10 => Chapter2("C2S4", 1, 3, "JUMPATTACK", "JUMPATTACK_DESC"),
            11 => new([], Numbered("C2S5STORY", 4), [], [], [],
                ["gameby", "musicby", "testby", "specialThanks", "additionalThanks", "quotation", "inmemory"]),
            _ => TextStoryScript.Empty,
        };
    }

    private static TextStoryScript Outro(string[] pages, params string[] ability) => new([], [], pages, ability, [], []);

    private static TextStoryScript Chapter2(string stage, int stories, int outros, params string[] ability) =>
        new([], Numbered(stage + "STORY", stories), Numbered(stage + "OUTRO", outros), ability, [], []);

    private static string[] Numbered(string prefix, int count)
    {
        var keys = new string[count];
        for (var i = 0; i < count; i++) keys[i] = prefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }
}
