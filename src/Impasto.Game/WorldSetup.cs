using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Engine.Storage;

namespace Impasto.Game;

/// <summary>What a host chooses when it makes a world of the game: the scenes, the seed and clock, and the devices and services it brings.</summary>
/// <remarks>Anything left unset gets what a headless run needs: the game's own scenes, a fixed start date, an empty store kept in
/// memory, scripted input and silence.</remarks>
public sealed class WorldSetup
{
    /// <summary>The date a run starts at unless a host gives the real one: fixed, so runs repeat.</summary>
    public static readonly DateTime FixedStartDate = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The scenes; the game's own catalog when null.</summary>
    public SceneCatalog? Catalog { get; init; }

    /// <summary>The seed of the run's random numbers.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>The game clock's start date.</summary>
    public DateTime StartDate { get; init; } = FixedStartDate;

    /// <summary>The log; a log with no sinks when null.</summary>
    public Log? Log { get; init; }

    /// <summary>The saved values; a fresh store in memory when null.</summary>
    public IPersistentStore? Store { get; init; }

    /// <summary>The sound device; silence that keeps time when null.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>Where input comes from; scripted input when null.</summary>
    public IInputBackend? Input { get; init; }

    /// <summary>True when the host installs the input devices itself later (a window's devices exist only once it opens).</summary>
    public bool InputInstalledByHost { get; init; }

    /// <summary>The renderer, for hosts that draw; none when null.</summary>
    public IRenderer? Renderer { get; init; }

    /// <summary>Makes the restart gate's ad network for the world; none when null, so every ad load fails and restarts stay free.</summary>
    public Func<GameWorld, Engine.Ads.IRewardedAdNetwork>? AdNetwork { get; init; }

    /// <summary>Services of the host's own that must be in place before the devices (a script player joins the tick before any device).</summary>
    public Action<GameWorld>? HostServices { get; init; }

    /// <summary>Services of the host's that wrap the store or feed the input (a replay, a recorder of attempts), once the store is in place.</summary>
    public Action<GameWorld>? AfterStore { get; init; }
}
