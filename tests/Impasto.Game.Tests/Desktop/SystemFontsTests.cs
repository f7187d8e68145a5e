/*
 * Checks how SystemFonts turns a list of font candidates into font data: what it answers and logs
 * when a file is missing or unreadable, and which face it picks from a collection. Most tests pass
 * their own candidates and a fresh Log, so the log can be checked line by line. Tests that need
 * the real Noto collection carry NeedsNotoFact, which skips them where that file is absent.
 */
using Impasto.Desktop.Rendering;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Tests.Desktop;

public class SystemFontsTests
{
    private const string Noto = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    [Fact]
    public void A_missing_font_is_logged_once_and_answered_with_null()
    {
        var log = new Log();
        var fonts = new SystemFonts(log, [new FontCandidate(FontScript.TraditionalChinese, "/nonexistent/fonts/cjk.ttc", "Noto Sans CJK TC")]);

        Assert.Null(fonts.GetFontFile(FontScript.TraditionalChinese));
        // Asking a second time shows that the failure is remembered as far as the log goes: the
        // Assert.Single below would fail on a second line.
        Assert.Null(fonts.GetFontFile(FontScript.TraditionalChinese));

        var line = Assert.Single(log.Recent);
        Assert.StartsWith("FONTS: no TraditionalChinese font found", line);
        Assert.Contains("Noto Sans CJK TC in /nonexistent/fonts/cjk.ttc", line);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_skipped_for_the_next_candidate()
    {
        var junk = Path.Combine(Path.GetTempPath(), $"impasto-junk-{Guid.NewGuid():N}.ttf");
        // A hundred zero bytes exist as a file but hold no font, so this reaches the unreadable
        // case and not the missing one.
        File.WriteAllBytes(junk, new byte[100]);
        try
        {
            var log = new Log();
            // The junk file is the only candidate, so once it is skipped none is left and the
            // answer is null.
            var fonts = new SystemFonts(log, [new FontCandidate(FontScript.Latin, junk, null)]);

            Assert.Null(fonts.GetFontFile(FontScript.Latin));
            Assert.Contains(log.Recent, l => l.Contains("is not a readable font"));
        }
        finally
        {
            File.Delete(junk);
        }
    }

    [NeedsNotoFact]
    public void Chinese_faces_come_out_of_the_collection_and_latin_falls_back_to_the_simplified_face()
    {
        var log = new Log();
        var fonts = new SystemFonts(log, [
            new FontCandidate(FontScript.SimplifiedChinese, Noto, "Noto Sans CJK SC"),
            new FontCandidate(FontScript.TraditionalChinese, Noto, "Noto Sans CJK TC"),
        ]);

        var sc = fonts.GetFontFile(FontScript.SimplifiedChinese);
        var tc = fonts.GetFontFile(FontScript.TraditionalChinese);
        var latin = fonts.GetFontFile(FontScript.Latin);

        Assert.NotNull(sc);
        Assert.NotNull(tc);
        Assert.Equal("Noto Sans CJK SC", FontNames.FamilyName(sc, 0));
        Assert.Equal("Noto Sans CJK TC", FontNames.FamilyName(tc, 0));
        // No Latin candidate is listed, so Latin is answered with the very same object as
        // Simplified Chinese, not an equal copy.
        Assert.Same(sc, latin);
        Assert.Empty(log.Recent);
    }

    [NeedsNotoFact]
    public void The_default_places_find_both_chinese_faces_on_this_machine()
    {
        var log = new Log();
        var fonts = new SystemFonts(log);

        Assert.NotNull(fonts.GetFontFile(FontScript.SimplifiedChinese));
        Assert.NotNull(fonts.GetFontFile(FontScript.TraditionalChinese));
        Assert.NotNull(fonts.GetFontFile(FontScript.Latin));
        Assert.Empty(log.Recent);
    }

    /// <summary>Runs only where the fonts-noto-cjk package is installed.</summary>
    public sealed class NeedsNotoFactAttribute : FactAttribute
    {
        public NeedsNotoFactAttribute()
        {
            // xUnit reports a test whose Skip is set as skipped, with this text as the reason,
            // instead of running it.
            if (!File.Exists(Noto)) Skip = $"{Noto} is missing: install the Debian package fonts-noto-cjk to run this test.";
        }
    }
}
