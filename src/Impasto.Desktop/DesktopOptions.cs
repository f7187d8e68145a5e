namespace Impasto.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>Default window width in pixels.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>Default window height in pixels.</summary>
    public const int DefaultHeight = 720;

    /// <summary>Seconds a headless run lasts unless told otherwise.</summary>
    public const double DefaultHeadlessSeconds = 10;

    /// <summary>The scene by index or catalog name; null opens the first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The random seed; null picks one from the clock (and logs it).</summary>
    public ulong? Seed { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Start full-screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>The command line set the window mode or size, which then wins over the stored full-screen choice.</summary>
    public bool WindowModeGiven { get; init; }

    /// <summary>A file of timed input events to play.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Screenshots to save, each at a time of unscaled game time.</summary>
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>Seconds of unscaled game time after which to quit; null runs until the window closes.</summary>
    public double? QuitAfter { get; init; }

    /// <summary>4× multisampling (smooth edges) as asked: true or false, or null to leave it to the renderer (off on software GL).</summary>
    public bool? Multisampling { get; init; }

    /// <summary>Run with no window.</summary>
    public bool Headless { get; init; }

    /// <summary>Show the touch overlay from the start and let the mouse press its buttons.</summary>
    public bool Touch { get; init; }

    /// <summary>The mode to play in.</summary>
    public Difficulty Difficulty { get; init; } = Difficulty.Normal;

    /// <summary>No ad network: the restart card never shows and every restart is free.</summary>
    public bool NoAds { get; init; }

    /// <summary>True when the run gets the restart card: only a player's window run, as runs that check, measure or replay
    /// must repeat tick for tick, and a bot has no use for a card.</summary>
    public bool HasAds => !Headless && !NoAds && !Autoplay && ReplayPath is null;

    /// <summary>True when the run has the ad network, serving or not: every window run but a replay's, so that its attempts
    /// replay with the same objects (a replay has it when its recording read the ad unit setting); other headless runs have none.</summary>
    public bool HasAdNetwork => !Headless && ReplayPath is null;

    /// <summary>Let the bots play.</summary>
    public bool Autoplay { get; init; }

    /// <summary>A recorded attempt to play back.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The pace in percent of normal speed; null keeps the stored option.</summary>
    public int? GameSpeed { get; init; }

    /// <summary>Show the renderer's test card instead of the game, with this many moving shapes; null for the game.</summary>
    public int? TestCardShapes { get; init; }

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; init; }

    /// <summary>Print the version and exit.</summary>
    public bool Version { get; init; }

    /// <summary>Things worth telling the user that do not stop the run.</summary>
    public IReadOnlyList<string> Warnings { get; init; } = [];
}

/// <summary>The three ways to play.</summary>
public enum Difficulty
{
    /// <summary>More health for the painter.</summary>
    Easy,
    /// <summary>The game as designed.</summary>
    Normal,
    /// <summary>Tougher bosses, counted statistics.</summary>
    Hard,
}
