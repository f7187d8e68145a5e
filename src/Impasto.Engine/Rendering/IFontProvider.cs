namespace Impasto.Engine.Rendering;

/// <summary>Finds font files on the machine; the host registers one as a world service.</summary>
/// <remarks>The game turns a file into a font with <see cref="IRenderer.LoadFont"/> and the code points its texts use.</remarks>
public interface IFontProvider
{
    /// <summary>A standalone TTF/OTF file for a script, or null when the machine has none (draw with the default font).</summary>
    byte[]? GetFontFile(FontScript script);
}
