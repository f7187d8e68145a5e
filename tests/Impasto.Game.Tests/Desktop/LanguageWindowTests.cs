using Impasto.Engine.Storage;

namespace Impasto.Game.Tests.Desktop;

/// <summary>The language chosen in the title's options by an input script: the title and the tutorial's first hint in
/// simplified, then traditional Chinese.</summary>
[Trait("Category", "Window")]
public sealed class LanguageWindowTests : IDisposable
{
    // Window pixels at 1280×720: the normal button's line under the menu, and the move hint's word.
    private const int HoverX = 440, HoverY = 568, HoverWidth = 400, HoverHeight = 34;
    private const int HintX = 220, HintY = 70, HintWidth = 260, HintHeight = 50;

    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsXvfbFact]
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
        var keys = new Keys(1.5);
        keys.Tap("downArrow").Tap("downArrow").Tap("enter").Wait(0.4);
        for (var i = 0; i < 6; i++) keys.Tap("downArrow");
        keys.Tap("enter").Tap("downArrow").Tap("enter").Wait(0.4).Tap("escape").Wait(0.6);
        var titleAt = keys.At;
        keys.Tap("enter").Wait(18);
        var arguments = $"--windowed --seed 1 --screenshot '{title}@{Format(titleAt)}' --screenshot '{hint}@{Format(keys.At)}' --quit-after {Format(keys.At + 0.5)}";

        var (code, _, errors) = DesktopProcess.RunScripted(folder, keys.Script, arguments, config =>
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

    private static string Format(double seconds) => seconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>An input script of key taps, each held 0.12 s with 0.4 s after it, as a player taps through a menu.</summary>
    private sealed class Keys(double start)
    {
        private readonly System.Text.StringBuilder script = new();

        public double At { get; private set; } = start;

        public string Script => script.ToString();

        public Keys Tap(string key)
        {
            script.AppendLine($"{Format(At)} press <Keyboard>/{key}");
            script.AppendLine($"{Format(At + 0.12)} release <Keyboard>/{key}");
            At += 0.52;
            return this;
        }

        public Keys Wait(double seconds)
        {
            At += seconds;
            return this;
        }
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
