namespace Impasto.Engine.Hosting;

/// <summary>A world service of a windowed host: full-screen mode, as the options switch it.</summary>
/// <remarks>A headless host has none; the options then only store the choice.</remarks>
public interface IFullScreenControl
{
    /// <summary>True while the game fills the screen.</summary>
    bool IsFullScreen { get; }

    /// <summary>True when the host was told the window mode for this run (its command line), which then wins over a stored choice at start.</summary>
    bool ModeChosenByHost => false;

    /// <summary>Fills the screen, or returns to a window; nothing happens when already so.</summary>
    void SetFullScreen(bool on);
}
