using Impasto.Desktop.Rendering;
using Impasto.Engine.Storage;

namespace Impasto.Game.Tests.Desktop;

/// <summary>The title drawn from the shipped fonts alone, the machine's fonts shut out: each language's first button
/// reads at one size, English as it always has and Chinese ideographs as tall as the face pairs with those capitals.</summary>
[Trait("Category", "Window")]
public sealed class ShippedFontsWindowTests : IDisposable
{
    // The easy button's text at 1280×720, inside the button's border.
    private const int TextX = 490, TextY = 258, TextWidth = 300, TextHeight = 44;

    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsXvfbFact]
    public void English_and_both_chinese_scripts_draw_their_title_buttons_at_one_visual_size()
    {
        var english = InkHeight(Run(0));
        var simplified = InkHeight(Run(1));
        var traditional = InkHeight(Run(2));

        // "EASY" keeps the capitals of the layouts (19 px here); 简单 and 簡單 stand about a quarter taller than them,
        // as ideographs do beside capitals of the same face, where they used to stand no taller.
        Assert.InRange(english, 17, 21);
        Assert.InRange(simplified / (double)english, 1.15, 1.4);
        Assert.InRange(traditional / (double)english, 1.15, 1.4);
    }

    private Screenshot Run(int language)
    {
        var shot = Path.Combine(folder, $"title-{language}.png");
        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1280x720",
            $"{DesktopFonts.SystemFontsVariable}=off $GAME --windowed --scene 0 --seed 1 --screenshot '{shot}@2' --quit-after 2.5", config =>
            {
                var store = new FileStore(config);
                store.SetInt("Language", language);
                store.Save();
            });
        Assert.True(code == 0, errors);
        Assert.Contains("FONT SOURCES: shipped fonts only", errors);
        // No font was missing or unreadable, so nothing fell back to the built-in font.
        Assert.DoesNotContain("FONTS:", errors);
        return Screenshot.Load(shot);
    }

    /// <summary>Rows of the button's text box holding dark (text) pixels, first to last.</summary>
    private static int InkHeight(Screenshot shot)
    {
        int top = -1, bottom = -1;
        for (var y = TextY; y < TextY + TextHeight; y++)
        {
            for (var x = TextX; x < TextX + TextWidth; x++)
            {
                var c = shot.At(x, y);
                if (c.R + c.G + c.B >= 3 * 77) continue;
                if (top < 0) top = y;
                bottom = y;
                break;
            }
        }
        Assert.True(top >= 0, "the button shows no text");
        return bottom - top + 1;
    }
}
