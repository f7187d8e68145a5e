namespace Impasto.Game.Touch;

/// <summary>A world service from the host: whether the touch overlay is asked for (the desktop's --touch), so the mouse can press its buttons.</summary>
public sealed class TouchSettings
{
    /// <summary>Shows the overlay from the start and lets the mouse act as a finger.</summary>
    public bool Forced { get; init; }
}
