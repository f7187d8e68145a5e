/*
 * Checks the two Chinese text tables against the English one and against the fonts that draw them.
 * The first two tests compare markup and look for untranslated values using the tables alone. The
 * font test loads the real fonts through GameFonts and requires that each character of a table is
 * both in the font's loaded code points and mapped to a glyph in the font file. For the second
 * check the nested Cmap class reads the file's character map itself, so the answer does not depend
 * on the loader. That test is skipped where the font collection is not installed.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.RegularExpressions;
using Impasto.Desktop.Rendering;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Localization;

namespace Impasto.Game.Tests.Localization;

public sealed partial class ChineseTablesTests
{
    /// <summary>
    /// One collection file holding several faces; the font test picks the Simplified or Traditional
    /// one by its face name.
    /// </summary>
    private const string Noto = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    public static TheoryData<string> ChineseTables => ["Simplified", "Traditional"];

    private static TextTable Table(string which) => which switch
    {
        "English" => TextTables.English(),
        "Simplified" => TextTables.SimplifiedChinese(),
        "Traditional" => TextTables.TraditionalChinese(),
        _ => throw new ArgumentOutOfRangeException(nameof(which), which, null),
    };

    /// <summary>
    /// Matches anything between angle brackets and numbered placeholders. The text
    /// "&lt;b&gt;{0}&lt;/b&gt;" gives three matches: "&lt;b&gt;", "{0}" and "&lt;/b&gt;".
    /// </summary>
    [GeneratedRegex(@"<[^>]*>|\{\d+\}")]
    private static partial Regex Markup();

    /// <summary>
    /// Sorting lets a translation change the word order: "{0} of {1}" and "{1}: {0}" compare as
    /// equal. A missing, extra or differently spelled item still makes the lists differ.
    /// </summary>
    private static string[] MarkupOf(string text) => [.. Markup().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(ChineseTables))]
    public void Every_value_keeps_the_English_tags_and_placeholders_exactly(string which)
    {
        var english = TextTables.English();
        var table = Table(which);
        var wrong = table.Keys.Where(key =>
        {
            english.TryGet(key, out var source);
            table.TryGet(key, out var value);
            return !MarkupOf(source).SequenceEqual(MarkupOf(value), StringComparer.Ordinal);
        });
        Assert.Empty(wrong);
    }

    [Theory]
    [MemberData(nameof(ChineseTables))]
    public void PAIN_is_empty_and_every_other_value_is_translated(string which)
    {
        var table = Table(which);
        Assert.True(table.TryGet("PAIN", out var pain));
        Assert.Equal(string.Empty, pain);

        // A value with no Han character left after its markup is an English text that slipped through.
        var untranslated = table.Keys.Where(key => key != "PAIN" && table.TryGet(key, out var value)
            && !Markup().Replace(value, string.Empty).Any(c => c is >= '\u4E00' and <= '\u9FFF'));
        Assert.Empty(untranslated);
    }

    [SkippableFontTheory]
    [InlineData("English", GameFonts.Latin)]
    [InlineData("Simplified", GameFonts.Simplified)]
    [InlineData("Traditional", GameFonts.Traditional)]
    public void Every_character_of_a_table_is_loaded_into_its_font_and_has_a_glyph_there(string which, string fontName)
    {
        var world = new GameWorld(new SceneCatalog(), seed: 1, startDate: new DateTime(2026, 1, 1));
        // The provider has to be registered before GameFonts.Ensure runs, since the fonts are
        // built from what the world offers at that moment.
        world.AddService<IFontProvider>(new SystemFonts(world.Log, [
            new FontCandidate(FontScript.SimplifiedChinese, Noto, "Noto Sans CJK SC"),
            new FontCandidate(FontScript.TraditionalChinese, Noto, "Noto Sans CJK TC"),
        ]));
        var font = GameFonts.Ensure(world, []).Find(fontName);
        Assert.NotNull(font);
        // An empty font file means the built-in font was used, and there would be no character map
        // to read below.
        Assert.False(font.FontFile.IsEmpty, $"{fontName} fell back to the built-in font");

        var loaded = font.Codepoints.ToHashSet();
        var cmap = new Cmap(font.FontFile.ToArray());
        // Runes instead of chars, so that a character outside the Basic Multilingual Plane counts
        // as one code point and not as two surrogates. Control characters such as line breaks need
        // no glyph and are left out.
        var runes = Table(which).Values.SelectMany(v => v.EnumerateRunes()).Where(r => !Rune.IsControl(r)).Distinct().ToArray();
        // Two separate failures: a character the game did not ask the font to load, and below it
        // one that the font does not contain.
        Assert.Empty(runes.Where(r => !loaded.Contains(r.Value)).Select(r => r.ToString()));
        Assert.Empty(runes.Where(r => !cmap.HasGlyph(r.Value)).Select(r => $"U+{r.Value:X4} {r}"));
    }

    /// <summary>Runs only where the Noto CJK collection is installed.</summary>
    public sealed class SkippableFontTheoryAttribute : TheoryAttribute
    {
        public SkippableFontTheoryAttribute()
        {
            // A non-null Skip makes xUnit report the theory as skipped, with this text as the
            // reason.
            if (!File.Exists(Noto)) Skip = $"{Noto} is missing: install the Debian package fonts-noto-cjk to check the tables against the fonts.";
        }
    }

    /// <summary>Answers whether a single font face maps a code point to a glyph, from its format 12 or format 4 cmap.</summary>
    private sealed class Cmap
    {
        private readonly byte[] face;
        /// <summary>
        /// Byte offset of the chosen subtable from the start of the face.
        /// </summary>
        private readonly int subtable;

        public Cmap(byte[] face)
        {
            this.face = face;
            Assert.True(FontCollection.TryFindTable(face, 0, "cmap", out var at, out _), "the face has no cmap");
            var cmap = (int)at;
            var count = U16(cmap + 2);
            int best = -1, bestRank = 0;
            for (var i = 0; i < count; i++)
            {
                // The table starts with a 4-byte header, followed by 8-byte records of platform,
                // encoding and a 32-bit offset, so record 1 lies at cmap + 12. The offset counts
                // from the start of the cmap table, not of the face.
                var record = cmap + 4 + (i * 8);
                var offset = cmap + (int)U32(record + 4);
                // Prefer the full Unicode table over the Basic Multilingual Plane one.
                var rank = (U16(record), U16(record + 2), U16(offset)) switch
                {
                    (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 2,
                    (3, 1, 4) or (0, 3, 4) => 1,
                    _ => 0,
                };
                // Strictly greater, so the first of several equally ranked tables is kept and a
                // table of rank 0 is never chosen.
                if (rank > bestRank) (best, bestRank) = (offset, rank);
            }
            Assert.True(best >= 0, "the face has no Unicode cmap of format 4 or 12");
            subtable = best;
        }

        public bool HasGlyph(int codepoint) => U16(subtable) == 12 ? Format12(codepoint) : Format4(codepoint);

        private bool Format12(int codepoint)
        {
            var groups = U32(subtable + 12);
            for (var i = 0; i < groups; i++)
            {
                // Groups follow a 16-byte header and take 12 bytes each: first code point, last
                // code point and the glyph of the first.
                var group = subtable + 16 + (i * 12);
                var first = U32(group);
                var last = U32(group + 4);
                // Glyphs run on within a group: if it starts at 4E00 with glyph 100, then 4E02 has
                // glyph 102. Glyph 0 is the font's missing-character glyph and counts as none.
                if (codepoint >= first && codepoint <= last) return U32(group + 8) + (codepoint - first) != 0;
            }
            return false;
        }

        private bool Format4(int codepoint)
        {
            // Format 4 stores 16-bit code points, so anything higher cannot be in it.
            if (codepoint > 0xFFFF) return false;
            // The field holds twice the number of segments. The four arrays that follow have one
            // 16-bit entry per segment.
            var segments = U16(subtable + 6) / 2;
            var ends = subtable + 14;
            // The extra 2 bytes skip a padding field between the end codes and the start codes.
            var starts = ends + (segments * 2) + 2;
            var deltas = starts + (segments * 2);
            var ranges = deltas + (segments * 2);
            for (var i = 0; i < segments; i++)
            {
                // Segments are sorted by end code, so the first one that ends at or after the code
                // point decides. If it starts later, the code point lies in a gap and no later
                // segment can hold it.
                if (codepoint > U16(ends + (i * 2))) continue;
                var start = U16(starts + (i * 2));
                if (codepoint < start) return false;
                var delta = U16(deltas + (i * 2));
                var rangeAt = ranges + (i * 2);
                var range = U16(rangeAt);
                // The sum wraps at 65536, which is how a delta can lower a value: 0041 plus FFE0
                // gives 10021, cut to glyph 0021.
                if (range == 0) return ((codepoint + delta) & 0xFFFF) != 0;
                // The range offset is counted in bytes from its own position in the array, not
                // from the start of the table, and leads into the glyph array. A 0 stored there
                // means no glyph.
                var glyph = U16(rangeAt + range + ((codepoint - start) * 2));
                return glyph != 0;
            }
            return false;
        }

        /// <summary>
        /// Font files store numbers big-endian, whatever the machine's own byte order.
        /// </summary>
        private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(at, 2));

        private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(face.AsSpan(at, 4));
    }
}
