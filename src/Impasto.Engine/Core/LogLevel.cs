namespace Impasto.Engine.Core;

/// <summary>How much a log line matters: most are plain news, a few say something went wrong.</summary>
public enum LogLevel
{
    /// <summary>What happened, as expected.</summary>
    Info,

    /// <summary>Something was wrong but the game went on (a damaged file, a missing device).</summary>
    Warning,

    /// <summary>Something failed that the player may notice.</summary>
    Error,

    /// <summary>The game cannot go on.</summary>
    Fatal,
}
