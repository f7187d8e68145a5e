/*
 * Checks which folder StorePaths picks for the settings on each platform and which environment
 * variables decide it. The theory turns a row of Cases into a fake environment and passes it as a
 * lookup function, so the machine's own variables play no part; a separate test covers the
 * overload that takes a dictionary.
 */
using Impasto.Engine.Storage;

namespace Impasto.Engine.Tests.Storage;

public sealed class StorePathsTests
{
    private const string Home = "/home/ana";

    /// <summary>
    /// Each row holds the platform, the variables as a flat list of name, value, name, value, and
    /// the path segments expected. An empty or relative XDG_CONFIG_HOME and an empty
    /// IMPASTO_CONFIG_DIR must count as unset.
    /// </summary>
    public static TheoryData<StorePlatform, string[], string[]> Cases => new()
    {
        { StorePlatform.Linux, ["HOME", Home], [Home, ".config", "impasto"] },
        { StorePlatform.Linux, ["HOME", Home, "XDG_CONFIG_HOME", "/xdg"], ["/xdg", "impasto"] },
        { StorePlatform.Linux, ["HOME", Home, "XDG_CONFIG_HOME", ""], [Home, ".config", "impasto"] },
        { StorePlatform.Linux, ["HOME", Home, "XDG_CONFIG_HOME", "relative/dir"], [Home, ".config", "impasto"] },
        { StorePlatform.Windows, ["APPDATA", "/roaming", "HOME", Home], ["/roaming", "Impasto"] },
        { StorePlatform.MacOS, ["HOME", Home, "XDG_CONFIG_HOME", "/xdg"], [Home, "Library", "Application Support", "Impasto"] },
        { StorePlatform.Linux, ["XDG_CONFIG_HOME", "/xdg", "IMPASTO_CONFIG_DIR", "/ci/store"], ["/ci/store"] },
        { StorePlatform.Windows, ["APPDATA", "/roaming", "IMPASTO_CONFIG_DIR", "/ci/store"], ["/ci/store"] },
        { StorePlatform.MacOS, ["HOME", Home, "IMPASTO_CONFIG_DIR", "/ci/store"], ["/ci/store"] },
        { StorePlatform.Linux, ["HOME", Home, "IMPASTO_CONFIG_DIR", ""], [Home, ".config", "impasto"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ConfigDirectory_follows_each_platforms_convention_unless_overridden(
        StorePlatform platform, string[] variables, string[] expectedParts)
    {
        var env = new Dictionary<string, string>();
        for (var i = 0; i < variables.Length; i += 2)
        {
            env[variables[i]] = variables[i + 1];
        }

        // A name absent from the row yields null, as an unset variable would.
        var directory = StorePaths.ConfigDirectory(name => env.GetValueOrDefault(name), platform);

        // Both sides go through GetFullPath so that separators and, on Windows, the drive of a
        // rooted path cannot make equal folders differ.
        Assert.Equal(Path.GetFullPath(Path.Combine(expectedParts)), Path.GetFullPath(directory));
    }

    [Fact]
    public void The_dictionary_overload_reads_the_override_from_the_given_environment()
    {
        var env = new Dictionary<string, string> { ["IMPASTO_CONFIG_DIR"] = "/ci/store" };

        Assert.Equal(Path.GetFullPath("/ci/store"), StorePaths.ConfigDirectory(env));
    }
}
