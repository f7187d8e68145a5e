using System.Runtime;
using Impasto.Game.Content.Audio.Music;

namespace Impasto.Desktop;

/// <summary>Start-up help from the runtime's multi-core JIT: a run compiles, on spare cores and ahead of use, what the last run of its kind had to compile.</summary>
/// <remarks>
/// Precompiled code covers most of the game, but not generic collections over its own value types and
/// the like; those are compiled on first use, on the game's thread, in the first seconds of a scene.
/// The profile (which methods, in what order) lives in the cache folder, one per kind of run (window,
/// headless), since the two start differently. Without a writable folder the game starts as before.
/// </remarks>
internal static class JitProfile
{
    /// <summary>Sub-folder of the cache folder that holds the profiles.</summary>
    public const string FolderName = "jit";

    /// <summary>Starts recording this run's profile, and playing the last one back if there is one.</summary>
    public static void Start(IReadOnlyList<string> args)
    {
        try
        {
            var folder = Path.Combine(MusicCachePaths.CacheDirectory(), FolderName);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(args.Contains("--headless") ? "headless.profile" : "window.profile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a slower start: the folder cannot be written.
        }
    }
}
