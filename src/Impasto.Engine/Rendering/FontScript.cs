namespace Impasto.Engine.Rendering;

/// <summary>The writing systems the game's text needs a font face for.</summary>
public enum FontScript
{
    /// <summary>English and other Latin text.</summary>
    Latin,
    /// <summary>Simplified Chinese glyph shapes.</summary>
    SimplifiedChinese,
    /// <summary>Traditional Chinese glyph shapes.</summary>
    TraditionalChinese,
}
