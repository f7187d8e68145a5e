using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

/// <summary>The fonts of a running game by name, loaded into the renderer the first time a label draws with one.</summary>
/// <remarks>
/// A world service: the host registers the fonts once (the desktop real files, a headless
/// run built-in stand-ins) and labels name them. Registering a name again replaces its font,
/// as switching to Chinese does with a larger character set; labels pick the change up at
/// their next draw.
/// </remarks>
public sealed class FontRegistry
{
    private readonly Dictionary<string, FontAsset> assets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontHandle> loaded = new(StringComparer.Ordinal);
    private IRenderer? loadedInto;

    /// <summary>Rises each time a font is registered, so labels know to look again.</summary>
    public int Version { get; private set; }

    /// <summary>Adds or replaces the font of <paramref name="asset"/>'s name.</summary>
    public void Register(FontAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        assets[asset.Name] = asset;
        loaded.Remove(asset.Name);
        Version++;
    }

    /// <summary>The font registered as <paramref name="name"/>, or null.</summary>
    public FontAsset? Find(string name) => assets.GetValueOrDefault(name);

    /// <summary>The handle of font <paramref name="name"/> in <paramref name="renderer"/>, loading it on first use.</summary>
    /// <returns>False when no font has that name; the handle is then the built-in font's.</returns>
    public bool TryResolve(string name, IRenderer renderer, out FontHandle handle)
    {
        if (!ReferenceEquals(renderer, loadedInto))
        {
            // Handles belong to the renderer that made them.
            loaded.Clear();
            loadedInto = renderer;
        }
        if (loaded.TryGetValue(name, out handle)) return true;
        if (!assets.TryGetValue(name, out var asset))
        {
            handle = default;
            return false;
        }
        handle = asset.FontFile.IsEmpty
            ? new FontHandle(0, asset.PixelSize)
            : renderer.LoadFont(asset.FontFile.Span, asset.PixelSize, asset.Codepoints);
        loaded[name] = handle;
        return true;
    }
}
