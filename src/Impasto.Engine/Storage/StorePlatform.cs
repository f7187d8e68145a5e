namespace Impasto.Engine.Storage;

/// <summary>The desktop families whose conventions decide where the store's folder lives.</summary>
public enum StorePlatform
{
    /// <summary>Linux and other Unix-likes that follow the XDG base directory convention.</summary>
    Linux,

    /// <summary>Windows: the roaming application data folder.</summary>
    Windows,

    /// <summary>macOS: the user's Application Support folder.</summary>
    MacOS,
}
