/*
 * Drives the title's option menu with scripted keys and checks its row order, the way into and out
 * of the control settings, and the language choice. Each test begins in OpenOptions, which builds
 * a TitleWorld, walks from the title into the menu and returns the world with that menu open. The
 * tests then press keys or set widgets directly, run the host so the scene can react, and read the
 * focus, the active panels, the labels or the store.
 */
using Impasto.Engine.Ui;
using Impasto.Game.Localization;
using Impasto.Game.Menus;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Scenes;

/// <summary>The options and control settings as the title reaches them with the keys.</summary>
public sealed class TitleOptionsTests : IDisposable
{
    private const string Down = "<Keyboard>/downArrow", Enter = "<Keyboard>/enter", Escape = "<Keyboard>/escape";

    /// <summary>
    /// The language id is static and outlives a test's world, so it goes back to 0 here; otherwise
    /// a language chosen in one test could carry over into the next.
    /// </summary>
    public void Dispose() => GameState.LanguageId = 0;

    private static string? Focused(TitleWorld t) => t.Scene.GetSystem<UiSelection>().Selected?.SceneObject.Name;

    private static TitleWorld OpenOptions()
    {
        var t = new TitleWorld();
        // Focus starts on NORMAL, so two presses pass HARD and land on OPTION.
        t.Press(Down);
        t.Press(Down);
        Assert.Equal("OPTION Button", Focused(t));
        t.Press(Enter);
        t.Host.RunSeconds(0.2);
        Assert.True(t.Scene.Find("OptionMenu")!.ActiveInHierarchy);
        return t;
    }

    [Fact]
    public void Down_walks_the_option_rows_in_order_from_the_volume_to_the_buttons()
    {
        var t = OpenOptions();
        var seen = new List<string?> { Focused(t) };
        // The row focused on opening plus eight presses gives the nine names below.
        for (var i = 0; i < 8; i++)
        {
            t.Press(Down);
            seen.Add(Focused(t));
        }

        Assert.Equal(
            ["OPTION_GS_VOLUME Slider", "OPTION_GS_MUSIC Slider", "OPTION_GS_EFFECTS Slider", "OPTION_GS_FULL_SCREEN Toggle",
             "OPTION_GS_SHAKE Slider", "OPTION_GS_FLASH Toggle", "OPTION_GS_LAN Dropdown", "OPTION_GS_SPEED Slider", "BACK Button"],
            seen);
    }

    [Fact]
    public void Left_from_back_goes_to_the_control_settings_button_beside_it_not_up_a_row()
    {
        var t = OpenOptions();
        for (var i = 0; i < 8; i++) t.Press(Down);
        Assert.Equal("BACK Button", Focused(t));

        t.Press("<Keyboard>/leftArrow");

        Assert.Equal("OPTION_CS Button", Focused(t));
    }

    [Fact]
    public void The_control_settings_open_from_the_options_and_escape_backs_out_one_panel_at_a_time()
    {
        var t = OpenOptions();
        t.Scene.Find("OptionMenu")!.Require<OptionMenu>().ControlsButton!.Press();
        t.Host.RunSeconds(0.2);
        var controls = t.Scene.FindObjectOfType<ControlMenu>()!;
        Assert.True(controls.SceneObject.ActiveInHierarchy);
        Assert.False(t.Scene.Find("OptionMenu")!.ActiveSelf);

        t.Press(Escape);
        t.Host.RunSeconds(0.2);
        Assert.False(controls.SceneObject.ActiveSelf);
        Assert.True(t.Scene.Find("OptionMenu")!.ActiveSelf);
        // Coming back focuses the first row, not the button that opened the control settings.
        Assert.Equal("OPTION_GS_VOLUME Slider", Focused(t));

        t.Press(Escape);
        t.Host.RunSeconds(0.2);
        Assert.False(t.Scene.Find("OptionMenu")!.ActiveSelf);
        Assert.True(t.Scene.Find("TitleAndMenu")!.ActiveSelf);
    }

    [Fact]
    public void Choosing_a_language_relocalizes_the_open_title_at_once_fonts_included_and_a_new_title_keeps_it()
    {
        var t = OpenOptions();
        var dropdown = t.Scene.Find("OPTION_GS_LAN Dropdown")!.Require<UiDropdown>();
        var normal = t.Scene.Find("NORMAL Button")!.FindChild("NORMAL")!.Require<TextLabel>();

        // Setting the value stands in for picking a row. Index 2 must reach the label text, the
        // font and the store within one tick.
        dropdown.Value = 2;
        t.Host.RunTicks(1);
        Assert.Equal("普通", normal.Text);
        Assert.Equal(t.Scene.FindObjectOfType<LocalizationController>()!.Font_TW, normal.FontName);
        Assert.Equal("選項", t.Scene.Find("OptionMenu")!.FindChild("OPTION")!.Require<TextLabel>().Text);
        Assert.Equal(2, t.Store.GetInt(SceneController.LanguageKey));

        dropdown.Value = 0;
        t.Host.RunTicks(1);
        Assert.Equal("NORMAL", normal.Text);
        dropdown.Value = 1;
        // Loading scene 0 replaces the current scene, so the label is looked up anew through
        // t.Scene; normal belongs to the scene that is gone.
        t.World.LoadSceneNow(0);
        t.Host.RunTicks(2);
        Assert.Equal("简单", t.Scene.Find("EASY Button")!.FindChild("EASY")!.Require<TextLabel>().Text);
    }
}
