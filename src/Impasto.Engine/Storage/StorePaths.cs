namespace Impasto.Engine.Storage;

/// <summary>Works out which folder holds the store, from the environment and the platform's conventions.</summary>
/// <remarks>
/// Everything is read through a lookup function so the rules can be checked against a made-up
/// environment; only the no-argument conveniences look at the real process.
/// </remarks>
public static class StorePaths
{
    /// <summary>Environment variable that moves the folder elsewhere; tests and CI point it at a scratch folder.</summary>
    public const string OverrideVariable = "IMPASTO_CONFIG_DIR";

    /// <summary>Name of the store's file inside the folder.</summary>
    public const string DefaultFileName = "store.json";

    /// <summary>The platform this process runs on.</summary>
    public static StorePlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? StorePlatform.Windows
        : OperatingSystem.IsMacOS() ? StorePlatform.MacOS
        : StorePlatform.Linux;

    /// <summary>The folder for this process, from the real environment.</summary>
    public static string ConfigDirectory() =>
        ConfigDirectory(Environment.GetEnvironmentVariable, CurrentPlatform);

    /// <summary>The folder on the current platform, reading variables through <paramref name="getEnv"/>.</summary>
    public static string ConfigDirectory(Func<string, string?> getEnv) => ConfigDirectory(getEnv, CurrentPlatform);

    /// <summary>The folder on the current platform, reading variables from <paramref name="environment"/>.</summary>
    public static string ConfigDirectory(IReadOnlyDictionary<string, string> environment) =>
        ConfigDirectory(name => environment.TryGetValue(name, out var value) ? value : null, CurrentPlatform);

    /// <summary>The folder on <paramref name="platform"/>, reading variables through <paramref name="getEnv"/>.</summary>
    /// <remarks><see cref="OverrideVariable"/> wins when set; an empty variable counts as unset.</remarks>
    public static string ConfigDirectory(Func<string, string?> getEnv, StorePlatform platform)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        var overridden = getEnv(OverrideVariable);
        if (!string.IsNullOrEmpty(overridden))
        {
            return Path.GetFullPath(overridden);
        }

        return platform switch
        {
            StorePlatform.Windows => Path.Combine(Rooted(getEnv("APPDATA"), WindowsRoaming), "Impasto"),
            StorePlatform.MacOS => Path.Combine(Home(getEnv), "Library", "Application Support", "Impasto"),
            // The XDG rules say a relative XDG_CONFIG_HOME is invalid and must be ignored.
            _ => Path.Combine(Rooted(getEnv("XDG_CONFIG_HOME"), () => Path.Combine(Home(getEnv), ".config")), "impasto"),
        };
    }

    private static string Home(Func<string, string?> getEnv) =>
        Rooted(getEnv("HOME"), () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    private static string WindowsRoaming() =>
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);

    private static string Rooted(string? candidate, Func<string> fallback) =>
        !string.IsNullOrEmpty(candidate) && Path.IsPathRooted(candidate) ? candidate : fallback();
}
