namespace Impasto.Engine.Hosting;

/// <summary>A world service of a windowed host: whether the game's window has the keyboard focus.</summary>
/// <remarks>Menus poll it to pause when the player switches away; a headless run has none.</remarks>
public interface IWindowFocus
{
    /// <summary>True while the window has the focus.</summary>
    bool IsFocused { get; }
}
