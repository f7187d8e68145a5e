/*
 * Checks that LocalizedText.Of returns a notice's text and font together for the language in
 * GameState, with the optional argument put into the text.
 */
using Impasto.Engine.Core;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Localization;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Localization;

[Collection(GameStateTests.Name)]
public sealed class LocalizedTextTests
{
    /// <summary>
    /// The last case covers a missing key: the key itself comes back as the text, still in the font
    /// of the chosen language.
    /// </summary>
    [Theory]
    [InlineData(0, "REPLAY_SAVED", "run.replay", "Replay saved: run.replay", GameFonts.Latin)]
    [InlineData(1, "REPLAY_SAVED", "run.replay", "回放已保存：run.replay", GameFonts.Simplified)]
    [InlineData(2, "REPLAY_ENDED", null, "重播結束。", GameFonts.Traditional)]
    [InlineData(1, "NO_SUCH_NOTICE", null, "NO_SUCH_NOTICE", GameFonts.Simplified)]
    public void A_notice_reads_in_the_players_language_and_font(int language, string key, string? argument, string text, string font)
    {
        // The language is static state, so the earlier value is kept and restored even when the
        // assertion fails.
        var before = GameState.LanguageId;
        try
        {
            GameState.LanguageId = language;
            var world = new GameWorld(new SceneCatalog(), seed: 1, startDate: new DateTime(2026, 1, 1));
            Assert.Equal((text, font), LocalizedText.Of(world, key, argument));
        }
        finally
        {
            GameState.LanguageId = before;
        }
    }
}
