/*
 * Reads the font files shipped with the game and compares the characters they map with those the
 * game's texts need. FontTexts gives the needed codepoints for a script, ShippedFonts the bytes of
 * its face, and FontCharacterMap the characters that face can draw. On top of that, the tests
 * cover a truncated file, the fonts that GameFonts registers in a world, and the licence texts in
 * the repository. A change to the game's texts can therefore fail here until the fonts are cut
 * again.
 */
using System.Text;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Fonts;

namespace Impasto.Game.Tests.Content.Fonts;

public class ShippedFontsTests
{
    /// <summary>
    /// The family names tell the two Chinese faces apart, so resources swapped between the scripts
    /// fail on the name before their characters are looked at.
    /// </summary>
    public static TheoryData<FontScript, string> Faces => new()
    {
        { FontScript.Latin, "Noto Sans" },
        { FontScript.SimplifiedChinese, "Noto Sans CJK SC" },
        { FontScript.TraditionalChinese, "Noto Sans CJK TC" },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_character_the_texts_draw_in_a_script_has_a_glyph_in_its_shipped_face(FontScript script, string family)
    {
        var file = ShippedFonts.Load(script);
        Assert.True(file is not null, $"{ShippedFonts.ResourceOf(script)} is not in the game's assembly");
        Assert.Equal(family, FontNames.FamilyName(file, 0));

        var map = FontCharacterMap.Read(file);
        // Formats a missing character as its code and itself, such as U+9AD4 體, so the failure
        // lists exactly what the face lacks.
        var missing = FontTexts.Codepoints(script).Where(c => !map.Contains(c)).Select(c => $"U+{c:X4} {char.ConvertFromUtf32(c)}");
        // A text line added since the fonts were cut: run scripts/make-fonts.sh and commit the fonts it writes.
        Assert.Empty(missing);
    }

    [Fact]
    public void Each_chinese_face_is_cut_to_its_own_script_so_the_other_scripts_characters_are_absent()
    {
        var simplified = FontTexts.Codepoints(FontScript.SimplifiedChinese);
        var traditional = FontTexts.Codepoints(FontScript.TraditionalChinese);
        var scMap = FontCharacterMap.Read(ShippedFonts.Load(FontScript.SimplifiedChinese)!);
        var tcMap = FontCharacterMap.Read(ShippedFonts.Load(FontScript.TraditionalChinese)!);
        var latinMap = FontCharacterMap.Read(ShippedFonts.Load(FontScript.Latin)!);

        // Many characters are common to both scripts and belong in both faces, so only those
        // needed by one script and not the other can show that the faces were cut apart.
        var traditionalOnly = traditional.Except(simplified).ToArray();
        var simplifiedOnly = simplified.Except(traditional).ToArray();
        // Without these two checks an empty difference would let the absence checks below pass
        // while testing nothing.
        Assert.NotEmpty(traditionalOnly);
        Assert.NotEmpty(simplifiedOnly);
        Assert.DoesNotContain(traditionalOnly, scMap.Contains);
        Assert.DoesNotContain(simplifiedOnly, tcMap.Contains);
        // Hangul was never asked for, and the Latin face holds no ideographs.
        Assert.DoesNotContain('한', scMap);
        // The range is the main block of CJK ideographs.
        Assert.DoesNotContain(latinMap, c => c is >= 0x4E00 and <= 0x9FFF);
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_shipped_face_cut_short_is_reported_as_damaged_rather_than_read_past_its_end(FontScript script, string family)
    {
        var file = ShippedFonts.Load(script)!;
        // Finds where the character map lies in the file; the family is only the message shown if
        // it is not found.
        Assert.True(FontCollection.TryFindTable(file, 0, "cmap", out var cmap, out var length), family);

        // The table directory still points at the whole map; the bytes stop halfway into it.
        var cut = file.AsSpan(0, (int)(cmap + length / 2)).ToArray();

        // The reader must notice this itself and throw a FormatException, not an index error from
        // reading outside the array.
        Assert.Throws<FormatException>(() => FontCharacterMap.Read(cut));
    }

    [Fact]
    public void The_registry_gives_each_font_only_the_characters_its_face_draws()
    {
        var world = new GameWorld(new SceneCatalog(), seed: 1, startDate: new DateTime(2026, 1, 1));
        // With no fallback, whatever the registry offers has to come from the shipped faces. The
        // service must be added before Ensure, which looks for its fonts in the world.
        world.AddService<IFontProvider>(new ShippedFonts(world.Log, fallback: null));
        var registry = GameFonts.Ensure(world, ["繁體中文"]);

        var latin = registry.Find(GameFonts.Latin)!.Codepoints;
        var simplified = registry.Find(GameFonts.Simplified)!.Codepoints;
        var traditional = registry.Find(GameFonts.Traditional)!.Codepoints;

        Assert.Empty(simplified.Except(FontTexts.Codepoints(FontScript.SimplifiedChinese)).Select(c => $"U+{c:X4}"));
        Assert.Empty(traditional.Except(FontTexts.Codepoints(FontScript.TraditionalChinese)).Select(c => $"U+{c:X4}"));
        // 體 is the traditional form and 体 the simplified one, so it must be in one font and not in
        // the other.
        Assert.Contains(char.ConvertToUtf32("體", 0), traditional);
        Assert.DoesNotContain(char.ConvertToUtf32("體", 0), simplified);
        Assert.DoesNotContain(latin, c => c > 0x2FFF);
        Assert.Contains('A', latin);
        // A line starting with FONTS: in the log would mean that loading had something to report.
        Assert.DoesNotContain(world.Log.Recent, l => l.StartsWith("FONTS:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_licence_ships_beside_the_fonts_and_names_each_face()
    {
        var folder = Path.Combine(RepositoryFolder.Root, "src", "Impasto.Game", "Content", "Fonts");
        var licence = File.ReadAllText(Path.Combine(folder, "OFL.txt"), Encoding.UTF8);

        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence);
        // Goes by the files found in the folder, so a newly added subset font fails until the
        // licence text names it.
        foreach (var font in Directory.GetFiles(folder, "*.subset.*")) Assert.Contains(Path.GetFileName(font), licence);
        var notices = File.ReadAllText(Path.Combine(RepositoryFolder.Root, "THIRD-PARTY-NOTICES.md"));
        Assert.Contains("Noto Sans CJK SC and TC", notices);
        Assert.Contains("Content/Fonts/OFL.txt", notices);
    }
}
