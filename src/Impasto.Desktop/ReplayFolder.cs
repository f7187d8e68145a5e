using System.Globalization;
using Impasto.Game.Replays;

namespace Impasto.Desktop;

/// <summary>The replays in the state folder's replays/: every attempt on its own (the newest <see cref="KeptAttempts"/> kept),
/// and the ones the player saved with F9, kept until the player deletes them.</summary>
internal sealed class ReplayFolder
{
    /// <summary>How many of the attempts saved on their own are kept.</summary>
    public const int KeptAttempts = 20;

    private const string AttemptPrefix = "attempt-";
    private const string SavedPrefix = "saved-";

    /// <summary>The folder for a state folder.</summary>
    public ReplayFolder(string stateFolder) => Path = System.IO.Path.Combine(stateFolder, "replays");

    /// <summary>Where the replays go.</summary>
    public string Path { get; }

    /// <summary>Writes an attempt saved on its own and drops the oldest beyond <see cref="KeptAttempts"/>; returns its path.</summary>
    public string SaveAttempt(ReplayFile replay, DateTime now)
    {
        var path = Write(AttemptPrefix, replay, now);
        var attempts = Directory.GetFiles(Path, AttemptPrefix + "*.replay").OrderDescending(StringComparer.Ordinal).ToArray();
        foreach (var old in attempts.Skip(KeptAttempts)) File.Delete(old);
        return path;
    }

    /// <summary>Writes a replay the player asked for; returns its path.</summary>
    public string SaveChosen(ReplayFile replay, DateTime now) => Write(SavedPrefix, replay, now);

    /// <summary>Writes a replay of a failed run into <paramref name="folder"/> (beside the log); returns its path.</summary>
    public static string SaveCrash(string folder, ReplayFile replay, DateTime now)
    {
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, "crash-" + Stamp(now) + ".replay");
        WriteAtomically(path, replay.ToText());
        return path;
    }

    private string Write(string prefix, ReplayFile replay, DateTime now)
    {
        Directory.CreateDirectory(Path);
        var name = string.Create(CultureInfo.InvariantCulture, $"{prefix}{Stamp(now)}-{replay.AttemptScene:00}-{replay.AttemptName}.replay");
        var path = System.IO.Path.Combine(Path, name);
        // Two saves within one millisecond must not overwrite each other.
        for (var n = 2; File.Exists(path); n++) path = System.IO.Path.Combine(Path, System.IO.Path.GetFileNameWithoutExtension(name) + $"-{n}.replay");
        WriteAtomically(path, replay.ToText());
        return path;
    }

    private static string Stamp(DateTime now) => now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);

    private static void WriteAtomically(string path, string text)
    {
        var temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }
}
