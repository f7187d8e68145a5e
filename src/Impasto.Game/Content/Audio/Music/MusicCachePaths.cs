using Impasto.Engine.Storage;

namespace Impasto.Game.Content.Audio.Music;

/// <summary>Where rendered music is cached: the user's cache folder, or wherever IMPASTO_CACHE_DIR points.</summary>
public static class MusicCachePaths
{
    /// <summary>Environment variable that moves the cache elsewhere (tests, CI, a read-only home).</summary>
    public const string OverrideVariable = "IMPASTO_CACHE_DIR";

    /// <summary>The cache folder for this process, from the real environment.</summary>
    public static string CacheDirectory() => CacheDirectory(Environment.GetEnvironmentVariable, StorePaths.CurrentPlatform);

    /// <summary>The cache folder on <paramref name="platform"/>, reading variables through <paramref name="getEnv"/>.</summary>
    /// <remarks>Linux: $XDG_CACHE_HOME/impasto, else ~/.cache/impasto (a relative XDG_CACHE_HOME is ignored, as XDG says).</remarks>
    public static string CacheDirectory(Func<string, string?> getEnv, StorePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        var overridden = getEnv(OverrideVariable);
        if (!string.IsNullOrEmpty(overridden)) return Path.GetFullPath(overridden);
        var home = Rooted(getEnv("HOME"), () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return platform switch
        {
            StorePlatform.Windows => Path.Combine(Rooted(getEnv("LOCALAPPDATA"), () => Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)), "Impasto", "Cache"),
            StorePlatform.MacOS => Path.Combine(home, "Library", "Caches", "Impasto"),
            _ => Path.Combine(Rooted(getEnv("XDG_CACHE_HOME"), () => Path.Combine(home, ".cache")), "impasto"),
        };
    }

    private static string Rooted(string? candidate, Func<string> fallback) =>
        !string.IsNullOrEmpty(candidate) && Path.IsPathRooted(candidate) ? candidate : fallback();
}
