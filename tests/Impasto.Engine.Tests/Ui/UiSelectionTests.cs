/*
 * Exercises UiSelection in a scene that runs without a window: how directions, submit, the pointer
 * and code move the focus or press a button, and when input is ignored. Menu builds a world with
 * four buttons and gives the selection a FedInput as its input source. A test changes
 * FedInput.Next and runs ticks, the selection reads it, and the result shows in Selected, in the
 * button states and in the names gathered in Clicks. A tick is 1/60 s, so tick counts stand for
 * real seconds.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Ui;

namespace Impasto.Engine.Tests.Ui;

public class UiSelectionTests
{
    private sealed class FedInput : IUiInputSource
    {
        /// <summary>
        /// What the next Read hands out. Tests replace single values of it, so those they leave
        /// alone, such as a resting pointer, carry over from tick to tick.
        /// </summary>
        public UiInput Next;

        public UiInput Read()
        {
            var tick = Next;
            // Presses are one-tick edges; what is held stays.
            Next = Next with { Submit = false, Cancel = false };
            return tick;
        }
    }

    // A 2×2 grid of buttons on the canvas: top-left, top-right, bottom-left, bottom-right.
    private sealed class Menu
    {
        /// <summary>
        /// The scene callback fills Buttons and connects Input, so the scene has to be loaded
        /// before a test can ask for a button by name.
        /// </summary>
        public Menu()
        {
            var catalog = new SceneCatalog();
            catalog.Add("menu", scene =>
            {
                var canvas = scene.Create("Canvas");
                canvas.Add<Canvas>();
                Buttons = [Make(canvas, "TL", 400f, 300f), Make(canvas, "TR", 1400f, 300f), Make(canvas, "BL", 400f, 800f), Make(canvas, "BR", 1400f, 800f)];
                scene.GetSystem<UiSelection>().Input = Input;
            });
            World = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
            World.LoadSceneNow(0);
            Host = new HeadlessHost(World);
            Host.RunTicks(1);
        }

        public GameWorld World { get; }

        public HeadlessHost Host { get; }

        public FedInput Input { get; } = new();

        public UiButton[] Buttons { get; private set; } = [];

        public List<string> Clicks { get; } = new();

        public UiSelection Selection => World.CurrentScene.GetSystem<UiSelection>();

        public UiButton Named(string name) => Buttons.Single(b => b.SceneObject.Name == name);

        /// <summary>
        /// Feeds a direction for the given ticks, then one tick with none. Without that last tick,
        /// a second Hold the same way would look like one long press and wait for the repeat delay
        /// instead of moving at once.
        /// </summary>
        public void Hold(Vector2 move, int ticks)
        {
            Input.Next = Input.Next with { Move = move };
            Host.RunTicks(ticks);
            Input.Next = Input.Next with { Move = Vector2.Zero };
            Host.RunTicks(1);
        }

        /// <summary>
        /// Runs one tick with the pointer at this position. The position and PointerDown stay in
        /// Next, so a later Hold still has the pointer resting there.
        /// </summary>
        public void Pointer(Vector2 at, bool down)
        {
            Input.Next = Input.Next with { HasPointer = true, Pointer = at, PointerDown = down };
            Host.RunTicks(1);
        }

        private UiButton Make(SceneObject canvas, string name, float x, float y)
        {
            var o = canvas.CreateChild(name);
            var rect = o.Add<UiRect>();
            rect.Anchor = Vector2.Zero;
            rect.Position = new Vector2(x, y);
            rect.Size = new Vector2(300f, 100f);
            var button = o.Add<UiButton>();
            button.TargetImage = o.Add<UiImage>();
            button.Clicked += () => Clicks.Add(name);
            return button;
        }
    }

    /// <summary>
    /// Move has y pointing up while canvas y grows downward, so (0, -1) from TL at y 300 reaches BL
    /// at y 800. For (0.9, -0.4) the x part is larger, so the focus goes right to TR and not down
    /// to BL.
    /// </summary>
    [Theory]
    [InlineData("TL", 1f, 0f, "TR")]
    [InlineData("TL", 0f, -1f, "BL")]
    [InlineData("BR", -1f, 0f, "BL")]
    [InlineData("BR", 0f, 1f, "TR")]
    [InlineData("TL", -1f, 0f, "TL")] // nothing further left: focus stays
    [InlineData("TL", 0.3f, 0f, "TL")] // below the threshold
    [InlineData("TL", 0.9f, -0.4f, "TR")] // the stronger axis decides
    public void A_direction_moves_the_focus_to_the_nearest_element_that_way(string from, float x, float y, string expected)
    {
        var menu = new Menu();
        menu.Named(from).Select();
        menu.Hold(new Vector2(x, y), 1);
        Assert.Equal(expected, menu.Selection.Selected?.SceneObject.Name);
    }

    [Fact]
    public void Held_input_reaches_no_element_and_after_release_waits_until_everything_is_let_go()
    {
        var menu = new Menu();
        menu.Named("TL").Select();
        menu.Selection.HoldInput();
        menu.Input.Next = menu.Input.Next with { Submit = true };
        menu.Hold(new Vector2(1f, 0f), 3);
        Assert.Empty(menu.Clicks);
        Assert.Equal("TL", menu.Selection.Selected?.SceneObject.Name);

        // The key taken while held is still down when the hold ends: it must not act on the menu.
        menu.Selection.ReleaseInput();
        // Right is set before the next tick, so the ticks after ReleaseInput all find it down.
        // IsInputHeld therefore stays true and the focus stays on TL, although the hold has been
        // released.
        menu.Input.Next = menu.Input.Next with { Move = new Vector2(1f, 0f) };
        menu.Host.RunTicks(3);
        Assert.True(menu.Selection.IsInputHeld);
        Assert.Equal("TL", menu.Selection.Selected?.SceneObject.Name);

        // Ticks with nothing pressed end the wait; only after them does the submit below reach TL.
        menu.Hold(Vector2.Zero, 1);
        Assert.False(menu.Selection.IsInputHeld);
        menu.Input.Next = menu.Input.Next with { Submit = true };
        menu.Host.RunTicks(1);
        Assert.Equal(["TL"], menu.Clicks);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_real_time_delay_even_while_time_is_stopped()
    {
        var menu = new Menu();
        menu.World.Time.TimeScale = 0f;
        menu.Named("TL").Select();
        var moves = 0;
        menu.Selection.SelectionChanged += _ => moves++;
        // 0.3 s held: one move, the 0.4 s repeat delay not reached.
        menu.Hold(new Vector2(0f, -1f), 18);
        Assert.Equal(1, moves);
        // 0.6 s held (up, then back and forth between the two rows): the first move, then repeats at 0.4 s and 0.52 s.
        menu.Hold(new Vector2(0f, 1f), 36);
        // Going up from BL to TL is the second change. The repeats find nothing above TL, so the
        // focus stays and no event is raised.
        Assert.Equal(2, moves);
        // Down now leads from TL to BL and from BL back to TL, so each repeat has a target. The
        // first move and two repeats add three changes: 2 + 3 = 5.
        menu.Named("TL").Navigation = UiNavigationMode.Explicit;
        menu.Named("TL").SelectOnDown = menu.Named("BL");
        menu.Named("BL").Navigation = UiNavigationMode.Explicit;
        menu.Named("BL").SelectOnDown = menu.Named("TL");
        menu.Hold(new Vector2(0f, -1f), 36);
        Assert.Equal(5, moves);
    }

    [Fact]
    public void Explicit_navigation_goes_only_where_it_is_told()
    {
        var menu = new Menu();
        var tl = menu.Named("TL");
        tl.Navigation = UiNavigationMode.Explicit;
        tl.SelectOnRight = menu.Named("BR");
        tl.Select();
        // No target is set for down, so the focus stays on TL although BL lies there. Right then
        // goes to BR although TR is nearer.
        menu.Hold(new Vector2(0f, -1f), 1);
        Assert.Equal(tl, menu.Selection.Selected);
        menu.Hold(new Vector2(1f, 0f), 1);
        Assert.Equal("BR", menu.Selection.Selected?.SceneObject.Name);
    }

    [Fact]
    public void A_disabled_button_is_skipped_by_navigation_and_cannot_be_pressed_by_submit_or_click()
    {
        var menu = new Menu();
        var tr = menu.Named("TR");
        tr.Interactable = false;
        menu.Named("TL").Select();
        menu.Hold(new Vector2(1f, 0f), 1);
        Assert.Equal("BR", menu.Selection.Selected?.SceneObject.Name); // past the disabled one to the next that way
        menu.Named("TL").Select();

        tr.Select();
        Assert.Equal("TL", menu.Selection.Selected?.SceneObject.Name);
        var centre = tr.Rect.Center;
        menu.Pointer(centre, down: false);
        menu.Pointer(centre, down: true);
        menu.Pointer(centre, down: false);
        tr.Press();
        Assert.Empty(menu.Clicks);
        Assert.Equal(UiSelectableState.Disabled, tr.State);
        Assert.Equal(tr.DisabledLook.Color, tr.TargetImage!.Color);
    }

    [Fact]
    public void Submit_presses_the_focused_button_and_its_event_list()
    {
        var menu = new Menu();
        var calls = new CallCounter();
        menu.Named("BL").OnClick.Add(calls, nameof(CallCounter.Hit));
        menu.Named("BL").Select();
        menu.Input.Next = menu.Input.Next with { Submit = true };
        // The second tick would reveal a double press: Submit is true for one read only, so the
        // button fires once.
        menu.Host.RunTicks(2);
        Assert.Equal(["BL"], menu.Clicks);
        Assert.Equal(1, calls.Count);
    }

    [Fact]
    public void A_click_is_a_press_and_release_over_the_same_button()
    {
        var menu = new Menu();
        var tr = menu.Named("TR").Rect.Center;
        var bl = menu.Named("BL").Rect.Center;
        menu.Pointer(tr, down: false);
        Assert.Equal(UiSelectableState.Highlighted, menu.Named("TR").State);
        menu.Pointer(tr, down: true);
        Assert.Equal(UiSelectableState.Pressed, menu.Named("TR").State);
        Assert.Empty(menu.Clicks);
        menu.Pointer(tr, down: false);
        Assert.Equal(["TR"], menu.Clicks);

        // Dragged off before letting go: no click; a click on empty canvas: nothing.
        menu.Pointer(bl, down: true);
        // (960, 540) lies between the four buttons, so the release is over none of them.
        menu.Pointer(new Vector2(960f, 540f), down: true);
        menu.Pointer(new Vector2(960f, 540f), down: false);
        menu.Pointer(new Vector2(960f, 540f), down: true);
        menu.Pointer(new Vector2(960f, 540f), down: false);
        Assert.Equal(["TR"], menu.Clicks);
    }

    [Fact]
    public void A_still_pointer_does_not_take_the_focus_back_from_the_keys()
    {
        var menu = new Menu();
        menu.Pointer(menu.Named("TL").Rect.Center, down: false);
        menu.Pointer(menu.Named("TL").Rect.Center + new Vector2(5f, 0f), down: false);
        Assert.Equal("TL", menu.Selection.Selected?.SceneObject.Name);
        menu.Hold(new Vector2(0f, -1f), 1);
        // The pointer still rests on TL during these ticks, because Hold changes Move only.
        menu.Host.RunTicks(3);
        Assert.Equal("BL", menu.Selection.Selected?.SceneObject.Name);
    }

    [Fact]
    public void A_hidden_element_loses_the_focus_and_a_toggle_flips_on_each_press()
    {
        var menu = new Menu();
        menu.Named("TL").Select();
        menu.Named("TL").SceneObject.SetActive(false);
        // No tick runs in between: deactivating the object takes it out of the focus and out of
        // Elements at once.
        Assert.Null(menu.Selection.Selected);
        Assert.DoesNotContain(menu.Named("TL"), menu.Selection.Elements);

        var o = menu.World.CurrentScene.Create("Toggle");
        var mark = o.CreateChild("Mark");
        var toggle = o.Add<UiToggle>();
        toggle.Mark = mark;
        var seen = new List<bool>();
        toggle.ValueChanged += seen.Add;
        // Sets the value and shows the mark without raising ValueChanged, so seen holds just the
        // two presses: true to false, then back to true.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(mark.ActiveSelf);
        toggle.Press();
        toggle.Press();
        Assert.Equal([false, true], seen);
    }

    private sealed class CallCounter
    {
        public int Count { get; private set; }

        public void Hit() => Count++;
    }
}
