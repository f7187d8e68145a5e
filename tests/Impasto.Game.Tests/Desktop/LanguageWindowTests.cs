using Impasto.Engine.Storage;

namespace Impasto.Game.Tests.Desktop;

/// <summary>The language chosen in the title's options, with real keys: the title and the tutorial's first hint in
/// simplified, then traditional Chinese.</summary>
[Trait("Category", "Window")]
[Collection(WallClockWindowTests.Name)]
public sealed class LanguageWindowTests : IDisposable
{
    // Window pixels at 1280×720: the normal button's line under the menu, and the move hint's word.
    private const int HoverX = 440, HoverY = 568, HoverWidth = 400, HoverHeight = 34;
    private const int HintX = 220, HintY = 70, HintWidth = 260, HintHeight = 50;

    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsXdotoolFact]
    public void The_options_switch_the_title_and_the_tutorial_hints_to_each_chinese_script()
    {
        // The first run picks simplified Chinese (one down from English); the second, started in it, traditional.
        var simplified = Run("cn", storedLanguage: null);
        var traditional = Run("tw", storedLanguage: 1);

        foreach (var (title, hint) in new[] { simplified, traditional })
        {
            Assert.InRange(title.BrightPixels(HoverX, HoverY, HoverWidth, HoverHeight, 200), 150, 12000);
            Assert.InRange(hint.BrightPixels(HintX, HintY, HintWidth, HintHeight, 200), 100, 12000);
        }
        // 游戏体验 / 遊戲體驗 and 移动 / 移動: each script's own characters, so the pictures differ where the text is.
        Assert.True(Differing(simplified.Title, traditional.Title, HoverX, HoverY, HoverWidth, HoverHeight) > 80, "the title's line is the same in both scripts");
        Assert.True(Differing(simplified.Hint, traditional.Hint, HintX, HintY, HintWidth, HintHeight) > 40, "the move hint is the same in both scripts");
    }

    private (Screenshot Title, Screenshot Hint) Run(string name, int? storedLanguage)
    {
        var title = Path.Combine(folder, name + "-title.png");
        var hint = Path.Combine(folder, name + "-hint.png");
        // Options (two down from normal), down the six rows to the language, open it, one down, pick it, back out to
        // the title; then normal starts the tutorial, whose move hint is up from 14 s of its time.
        var script = $$"""
            $GAME --windowed --seed 1 --quit-after 60 &
            game=$!
            xdotool search --sync --name '^Impasto$' windowfocus --sync
            sleep 1.5
            k() { xdotool keydown $1 sleep 0.12 keyup $1; sleep 0.4; }
            k Down; k Down; k Return; sleep 0.4
            k Down; k Down; k Down; k Down; k Down; k Down
            k Return; k Down; k Return; sleep 0.4
            k Escape; sleep 0.6
            import -window root -depth 8 'PNG24:{{title}}'
            k Return
            sleep 18
            import -window root -depth 8 'PNG24:{{hint}}'
            kill $game
            wait $game
            exit 0
            """;

        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1280x720", script, config =>
        {
            if (storedLanguage is not { } language) return;
            var store = new FileStore(config);
            store.SetInt("Language", language);
            store.Save();
        });

        Assert.True(code == 0, errors);
        Assert.DoesNotContain("FONTS:", errors);
        return (Screenshot.Load(title), Screenshot.Load(hint));
    }

    private static int Differing(Screenshot a, Screenshot b, int x, int y, int width, int height)
    {
        var n = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                if (a.IsBright(i, j, 200) != b.IsBright(i, j, 200)) n++;
            }
        }
        return n;
    }
}
