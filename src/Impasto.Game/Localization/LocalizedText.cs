using Impasto.Engine.Core;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Stage;

namespace Impasto.Game.Localization;

/// <summary>A text looked up by key in the player's language, with the font to show it in, for texts that no label holds
/// (the window's short notices).</summary>
public static class LocalizedText
{
    /// <summary>The text of <paramref name="key"/> with "{0}" filled by <paramref name="argument"/>, and its font; the key itself when no table has it.</summary>
    /// <remarks>The current scene's localization controller answers when there is one; otherwise the table is built for the
    /// call, which is fine for the rare notice, never for a frame.</remarks>
    public static (string Text, string Font) Of(GameWorld world, string key, string? argument = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentException.ThrowIfNullOrEmpty(key);
        var controller = world.CurrentScene.FindObjectOfType<LocalizationController>();
        var table = controller?.CurrentTable ?? TextTables.ForLanguage(GameState.LanguageId);
        var font = controller?.CurrentFont ?? GameState.LanguageId switch
        {
            0 => GameFonts.Latin,
            1 => GameFonts.Simplified,
            _ => GameFonts.Traditional,
        };
        var text = table.TryGet(key, out var value) ? value : key;
        if (argument is not null) text = text.Replace("{0}", argument, StringComparison.Ordinal);
        GameFonts.Ensure(world, [text]);
        return (text, font);
    }
}
