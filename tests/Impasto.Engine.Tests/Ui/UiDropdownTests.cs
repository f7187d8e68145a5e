/*
 * Checks UiDropdown as a player meets it, through keys and pointer input fed tick by tick by
 * UiMenuRig. Menu builds a dropdown between two buttons and records what happens: Seen collects
 * the values announced, Clicks the button presses and menu cancels that got through. The tests
 * open the list, pick, cancel, click elsewhere or hide it, then check the value, the focus and
 * that nothing leaked to the controls behind.
 */
using System.Numerics;
using Impasto.Engine.Ui;

namespace Impasto.Engine.Tests.Ui;

public class UiDropdownTests
{
    // A language list at (700, 400), 400×60, under a button "Above", with a button "Below" where the open list would hang.
    private sealed class Menu
    {
        public Menu()
        {
            Rig = new UiMenuRig(canvas =>
            {
                Above = UiMenuRig.Place(canvas, "Above", 700f, 250f, 400f, 60f).Add<UiButton>();
                Below = UiMenuRig.Place(canvas, "Below", 700f, 500f, 400f, 60f).Add<UiButton>();
                // Presses go into the same log as the menu's cancels, so one empty list proves
                // that neither got through.
                Above.Clicked += () => Clicks.Add("Above");
                Below.Clicked += () => Clicks.Add("Below");
                var o = UiMenuRig.Place(canvas, "Language", 700f, 400f, 400f, 60f);
                Dropdown = o.Add<UiDropdown>();
                Caption = o.CreateChild("Caption").Add<TextLabel>();
                Dropdown.CaptionLabel = Caption;
                Dropdown.ItemHeight = 60f;
                Dropdown.AddEntry("English", "EN");
                Dropdown.AddEntry("简体中文", "CN");
                Dropdown.AddEntry("繁體中文", "TW");
                // Subscribed after the entries are added, so Seen holds nothing from the set-up.
                Dropdown.ValueChanged += Seen.Add;
            });
            Rig.Selection.Cancelled += () => Clicks.Add("menu cancelled");
            // Submit goes to the focused control, so the dropdown must hold the focus before a
            // test sends it.
            Dropdown.Select();
        }

        public UiMenuRig Rig { get; }

        public UiDropdown Dropdown { get; private set; } = null!;

        public TextLabel Caption { get; private set; } = null!;

        public UiButton Above { get; private set; } = null!;

        public UiButton Below { get; private set; } = null!;

        public List<int> Seen { get; } = new();

        public List<string> Clicks { get; } = new();

        /// <summary>
        /// The tests read the open list's focus through this, so an entry's scene object must be
        /// named after its text; null means nothing is selected.
        /// </summary>
        public string? Focused => Rig.Selection.Selected?.SceneObject.Name;

        /// <summary>
        /// The list hangs from the dropdown's lower edge at y = 460 in rows of 60 px. Entry 1 is
        /// centred at (900, 550), which lies inside "Below", spanning y 500 to 560.
        /// </summary>
        public Vector2 ItemCentre(int index) => new(900f, 460f + 60f * index + 30f);
    }

    [Fact]
    public void Submit_opens_the_list_on_the_chosen_entry_down_and_submit_pick_and_the_caption_shows_it_in_its_font()
    {
        var menu = new Menu();

        menu.Rig.Submit();
        Assert.True(menu.Dropdown.IsOpen);
        Assert.Equal("English", menu.Focused);
        // Move has y pointing up, so -1 steps down. Hold lets go for a tick afterwards, which
        // makes these two separate presses: entry 0 to 1, then 1 to 2.
        menu.Rig.Hold(new Vector2(0f, -1f), 1);
        menu.Rig.Hold(new Vector2(0f, -1f), 1);
        Assert.Equal("繁體中文", menu.Focused);
        menu.Rig.Submit();

        Assert.False(menu.Dropdown.IsOpen);
        Assert.Equal([2], menu.Seen);
        Assert.Equal(("繁體中文", "TW"), (menu.Caption.Text, menu.Caption.FontName));
        // Once the list closes, the focus has to return to the dropdown itself.
        Assert.Same(menu.Dropdown, menu.Rig.Selection.Selected);
    }

    [Fact]
    public void While_open_navigation_stays_in_the_list_and_cancel_closes_it_without_a_change_or_reaching_the_menu()
    {
        var menu = new Menu();
        // Starts from entry 1 without an announcement, so Seen stays empty and the list should
        // open on the middle entry.
        menu.Dropdown.SetValueWithoutNotify(1);
        menu.Rig.Submit();
        Assert.Equal("简体中文", menu.Focused);

        // Past the list's ends the focus stays inside: no way out to the buttons above and below.
        menu.Rig.Hold(new Vector2(0f, 1f), 2);
        menu.Rig.Hold(new Vector2(0f, 1f), 2);
        Assert.Equal("English", menu.Focused);
        // Starting from entry 0, two presses reach the last entry and the third has nowhere left
        // to go.
        menu.Rig.Hold(new Vector2(0f, -1f), 1);
        menu.Rig.Hold(new Vector2(0f, -1f), 1);
        menu.Rig.Hold(new Vector2(0f, -1f), 1);
        Assert.Equal("繁體中文", menu.Focused);
        menu.Rig.Cancel();

        Assert.False(menu.Dropdown.IsOpen);
        Assert.Empty(menu.Seen);
        // Moving the focus to entry 2 was only browsing; the value changes on a pick.
        Assert.Equal(1, menu.Dropdown.Value);
        Assert.Equal("简体中文", menu.Caption.Text);
        Assert.Empty(menu.Clicks);
        Assert.Same(menu.Dropdown, menu.Rig.Selection.Selected);
        // With the list closed, a second cancel is no longer swallowed and reaches the menu.
        menu.Rig.Cancel();
        Assert.Equal(["menu cancelled"], menu.Clicks);
    }

    [Fact]
    public void A_click_opens_the_list_and_a_click_on_an_entry_picks_it_over_the_button_beneath()
    {
        var menu = new Menu();

        // The centre of the dropdown: 700 + 200 across and 400 + 30 down.
        menu.Rig.Click(new Vector2(900f, 430f));
        Assert.True(menu.Dropdown.IsOpen);
        // The first entry lies over the button "Below": the entry wins.
        menu.Rig.Click(menu.ItemCentre(1));

        Assert.Equal([1], menu.Seen);
        Assert.Empty(menu.Clicks);
        Assert.False(menu.Dropdown.IsOpen);
    }

    [Fact]
    public void A_click_outside_the_open_list_closes_it_and_presses_nothing_behind()
    {
        var menu = new Menu();
        menu.Rig.Submit();

        menu.Rig.Click(menu.Above.Rect.Center);

        Assert.False(menu.Dropdown.IsOpen);
        Assert.Empty(menu.Clicks);
        Assert.Empty(menu.Seen);
        // The same click again now presses the button, which shows that the open list alone had
        // blocked the first one.
        menu.Rig.Click(menu.Above.Rect.Center);
        Assert.Equal(["Above"], menu.Clicks);
    }

    [Fact]
    public void The_pointer_moving_over_the_open_list_moves_the_focus_within_it_only()
    {
        var menu = new Menu();
        menu.Rig.Submit();

        menu.Rig.Pointer(menu.ItemCentre(2), down: false);
        menu.Rig.Pointer(menu.ItemCentre(2) + new Vector2(10f, 0f), down: false);
        Assert.Equal("繁體中文", menu.Focused);
        menu.Rig.Pointer(menu.Above.Rect.Center, down: false);
        Assert.Equal("繁體中文", menu.Focused);
        // A Normal state shows that the button did not react to the pointer resting on it.
        Assert.Equal(UiSelectableState.Normal, menu.Above.State);
    }

    [Fact]
    public void Hiding_the_open_dropdown_frees_the_menu()
    {
        var menu = new Menu();
        menu.Rig.Submit();

        // Hidden without being closed first, the list must still give up its hold on the
        // selection; otherwise the focus would stay confined to entries that can no longer be
        // seen.
        menu.Dropdown.SceneObject.SetActive(false);
        menu.Above.Select();
        menu.Rig.Cancel();

        Assert.Null(menu.Rig.Selection.ConfinedTo);
        Assert.Same(menu.Above, menu.Rig.Selection.Selected);
        Assert.Equal(["menu cancelled"], menu.Clicks);
    }

    /// <summary>
    /// Three entries allow indexes 0 to 2, so -3 becomes 0 and 7 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 2)]
    public void A_chosen_index_is_kept_within_the_entries(int set, int expected)
    {
        var menu = new Menu();
        menu.Dropdown.SetValueWithoutNotify(set);
        Assert.Equal(expected, menu.Dropdown.Value);
        Assert.Empty(menu.Seen);
    }
}
