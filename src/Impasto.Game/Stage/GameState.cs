namespace Impasto.Game.Stage;

/// <summary>Process-wide flags that outlive scene loads and are never stored.</summary>
/// <remarks>The one deliberate static state of the game: the chosen mode and language carry across scenes.</remarks>
public static class GameState
{
    /// <summary>The next stage load skips its intro (set by a restart after death).</summary>
    public static bool ShouldSkipIntro { get; set; }

    /// <summary>Easy mode is chosen.</summary>
    public static bool IsEasyMode { get; set; }

    /// <summary>Hard mode is chosen.</summary>
    public static bool IsHardMode { get; set; }

    /// <summary>0 English, 1 simplified Chinese, any other value traditional Chinese.</summary>
    public static int LanguageId { get; set; }
}
