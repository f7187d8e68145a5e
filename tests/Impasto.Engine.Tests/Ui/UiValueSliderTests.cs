/*
 * Checks UiValueSlider, which the player changes with the direction keys or by pressing and
 * dragging on its track. Menu places it in a UiMenuRig with two neighbouring buttons, and the
 * tests drive the rig and compare the value, the changes gathered in Seen, the fill and the
 * handle. The range spans 55 on a track 550 wide, so 10 units of width make a step of one.
 */
using System.Numerics;
using Impasto.Engine.Ui;

namespace Impasto.Engine.Tests.Ui;

public class UiValueSliderTests
{
    // A volume slider from -40 to 15 in whole steps, with a button above and one to its right.
    private sealed class Menu
    {
        /// <summary>
        /// The value is set silently and Seen subscribes after that, so a test starts at -10 with
        /// the slider focused and no changes recorded.
        /// </summary>
        public Menu(bool wholeNumbers = true)
        {
            Rig = new UiMenuRig(canvas =>
            {
                Above = UiMenuRig.Place(canvas, "Above", 700f, 200f, 400f, 80f).Add<UiButton>();
                Right = UiMenuRig.Place(canvas, "Right", 1500f, 400f, 200f, 80f).Add<UiButton>();
                var o = UiMenuRig.Place(canvas, "Slider", 700f, 400f, 550f, 80f);
                Slider = o.Add<UiValueSlider>();
                Fill = UiMenuRig.Place(o, "Fill", 0f, 0f, 550f, 80f).Add<UiImage>();
                Handle = UiMenuRig.Place(o, "Handle", 0f, 0f, 20f, 60f);
                Slider.MinValue = -40f;
                Slider.MaxValue = 15f;
                Slider.WholeNumbers = wholeNumbers;
                Slider.Step = 1f;
                Slider.FillImage = Fill;
                Slider.Handle = Handle;
                Slider.SetValueWithoutNotify(-10f);
                Slider.ValueChanged += Seen.Add;
            });
            Slider.Select();
        }

        public UiMenuRig Rig { get; }

        public UiValueSlider Slider { get; private set; } = null!;

        public UiButton Above { get; private set; } = null!;

        public UiButton Right { get; private set; } = null!;

        public UiImage Fill { get; private set; } = null!;

        public Engine.Core.SceneObject Handle { get; private set; } = null!;

        public List<float> Seen { get; } = new();
    }

    [Fact]
    public void Left_and_right_step_the_value_and_keep_the_focus_while_up_still_navigates()
    {
        var menu = new Menu();

        // The Right button lies in this direction and would take the focus if the slider did not
        // use left and right for itself.
        menu.Rig.Hold(new Vector2(1f, 0f), 1);
        menu.Rig.Hold(new Vector2(1f, 0f), 1);
        menu.Rig.Hold(new Vector2(-1f, 0f), 1);

        Assert.Equal([-9f, -8f, -9f], menu.Seen);
        Assert.Same(menu.Slider, menu.Rig.Selection.Selected);
        menu.Rig.Hold(new Vector2(0f, 1f), 1);
        Assert.Same(menu.Above, menu.Rig.Selection.Selected);
    }

    [Fact]
    public void A_held_direction_repeats_and_stops_at_the_end_of_the_range()
    {
        var menu = new Menu();
        menu.Slider.SetValueWithoutNotify(12f);

        // 1 s held: the first step, then repeats from 0.4 s every 0.12 s; only three fit below the top.
        menu.Rig.Hold(new Vector2(1f, 0f), 60);

        Assert.Equal([13f, 14f, 15f], menu.Seen);
        Assert.Equal(1f, menu.Slider.NormalizedValue);
        Assert.Equal(1f, menu.Fill.FillAmount);
        // The handle is moved by its anchor: x is the normalized value, y stays at half the
        // height.
        Assert.Equal(new Vector2(1f, 0.5f), menu.Handle.Require<UiRect>().Anchor);
    }

    /// <summary>
    /// The value is -40 + (x - 700) / 10, so 1240 gives 14 and 975 gives -12.5 before rounding.
    /// </summary>
    [Theory]
    [InlineData(700f, -40f)]
    [InlineData(975f, -12f)] // the middle of the track, -12.5, rounds to a whole step
    [InlineData(1250f, 15f)]
    [InlineData(1240f, 14f)]
    public void Pressing_on_the_track_sets_the_value_under_the_pointer(float x, float expected)
    {
        var menu = new Menu();

        menu.Rig.Pointer(new Vector2(x, 440f), down: false);
        menu.Rig.Pointer(new Vector2(x, 440f), down: true);

        Assert.Equal(expected, menu.Slider.Value);
    }

    [Fact]
    public void Dragging_follows_the_pointer_even_past_the_track_and_stops_on_release()
    {
        var menu = new Menu(wholeNumbers: false);
        menu.Rig.Pointer(new Vector2(800f, 440f), down: false);
        menu.Rig.Pointer(new Vector2(800f, 440f), down: true);
        menu.Rig.Pointer(new Vector2(1250f - 550f / 4f, 440f), down: true);
        // x was 1112.5, three quarters of the track: -40 + 0.75 * 55 = 1.25.
        Assert.Equal(1.25f, menu.Slider.Value, 3);

        // The pointer is now off the track to the right and below, but the drag began on it and
        // the button is still down, so the value goes on to the end of the range.
        menu.Rig.Pointer(new Vector2(1900f, 900f), down: true);
        Assert.Equal(15f, menu.Slider.Value);
        menu.Rig.Pointer(new Vector2(1900f, 900f), down: false);
        menu.Rig.Pointer(new Vector2(700f, 900f), down: false);
        Assert.Equal(15f, menu.Slider.Value);
    }

    [Fact]
    public void Setting_without_notify_shows_the_value_but_raises_nothing_and_a_same_value_is_no_change()
    {
        var menu = new Menu();

        // 4.6 is rounded to 5 without an event, so setting 5 next changes nothing. 99 is clamped
        // to 15, and NaN falls to the minimum, -40, which empties the fill.
        menu.Slider.SetValueWithoutNotify(4.6f);
        menu.Slider.Value = 5f;
        menu.Slider.Value = 99f;
        menu.Slider.Value = float.NaN;

        Assert.Equal([15f, -40f], menu.Seen);
        Assert.Equal(0f, menu.Fill.FillAmount);
    }
}
