using System.Reflection;

namespace Impasto.Game.Replays;

/// <summary>The build of the game, as replays name it: a replay plays back only on the build that recorded it.</summary>
public static class GameVersion
{
    /// <summary>The informational version of the game's assembly (with the source revision when the build knew it).</summary>
    public static string Current { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString() ?? "unknown";
}
