namespace Impasto.Game.Stage;

/// <summary>Process-wide flags that outlive scene loads and are never stored.</summary>
/// <remarks>The one deliberate static state of the game: the chosen mode and language carry across scenes. The game keeps one
/// set for the whole process; a flow of work that asks for its own (<see cref="UseOwnFlags"/>) reads and writes a set apart from
/// every other flow's, so tests that play whole stages in different modes can run side by side.</remarks>
public static class GameState
{
    private static readonly Flags Shared = new();
    private static readonly AsyncLocal<Flags?> Own = new();

    private static Flags Current => Own.Value ?? Shared;

    /// <summary>The next stage load skips its intro (set by a restart after death).</summary>
    public static bool ShouldSkipIntro { get => Current.ShouldSkipIntro; set => Current.ShouldSkipIntro = value; }

    /// <summary>Easy mode is chosen.</summary>
    public static bool IsEasyMode { get => Current.IsEasyMode; set => Current.IsEasyMode = value; }

    /// <summary>Hard mode is chosen.</summary>
    public static bool IsHardMode { get => Current.IsHardMode; set => Current.IsHardMode = value; }

    /// <summary>0 English, 1 simplified Chinese, any other value traditional Chinese.</summary>
    public static int LanguageId { get => Current.LanguageId; set => Current.LanguageId = value; }

    /// <summary>True when the calling flow has flags of its own.</summary>
    public static bool HasOwnFlags => Own.Value is not null;

    /// <summary>Gives the calling flow, and the work it starts from here on, flags of its own at their defaults.</summary>
    /// <remarks>The game never calls it; it is for hosts that run several worlds at once, such as tests in parallel.</remarks>
    public static void UseOwnFlags() => Own.Value = new Flags();

    private sealed class Flags
    {
        public bool ShouldSkipIntro;
        public bool IsEasyMode;
        public bool IsHardMode;
        public int LanguageId;
    }
}
