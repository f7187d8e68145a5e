using System.Buffers.Binary;
using Impasto.Desktop.Rendering;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Fonts;

namespace Impasto.Game.Tests.Desktop;

public class FontFitTests
{
    [Fact]
    public void The_chinese_faces_are_drawn_larger_than_the_latin_face_and_every_baseline_lands_in_one_place()
    {
        var latin = FontFit.Of(ShippedFonts.Load(FontScript.Latin));
        var simplified = FontFit.Of(ShippedFonts.Load(FontScript.SimplifiedChinese));
        var traditional = FontFit.Of(ShippedFonts.Load(FontScript.TraditionalChinese));

        // Noto Sans CJK spends more of its line above and below its letters than Noto Sans does.
        Assert.True(simplified.Scale > latin.Scale && latin.Scale > 1f, $"latin x{latin.Scale}, simplified x{simplified.Scale}");
        Assert.Equal(simplified, traditional);
        // Lines are moved up, never down: a fitted face is taller than its line, and its baseline stays in the label's box.
        Assert.InRange(latin.Shift, -0.3f, 0f);
        Assert.InRange(simplified.Shift, -0.3f, 0f);
    }

    [Fact]
    public void A_face_that_gives_no_capital_height_or_is_damaged_is_drawn_as_the_rasteriser_sizes_it()
    {
        var file = ShippedFonts.Load(FontScript.Latin)!;
        Assert.True(FontCollection.TryFindTable(file, 0, "OS/2", out var os2, out _));
        var oldTable = file.ToArray();
        // Version 1 of the OS/2 table has no capital height (DejaVu Sans ships one like that).
        BinaryPrimitives.WriteUInt16BigEndian(oldTable.AsSpan((int)os2), 1);

        Assert.Equal(FontFit.None, FontFit.Of(oldTable));
        Assert.Equal(FontFit.None, FontFit.Of(file.AsSpan(0, (int)os2 + 40)));
        Assert.Equal(FontFit.None, FontFit.Of(new byte[64]));
    }
}
