/*
 * Checks the on-screen joystick, which can be moved by a pointer drag or set by code. MakeStick
 * gives a stick centred at (200, 800) with radius 100, so a pointer offset divided by 100 is the
 * expected value. A drag has priority over code until EndDrag or Reset, and both return the stick
 * to zero.
 */
using System.Numerics;
using Impasto.Engine.Input;

namespace Impasto.Engine.Tests.Input;

public sealed class OnScreenJoystickTests
{
    private static OnScreenJoystick MakeStick()
    {
        var rig = new InputRig();
        var stick = rig.World.CurrentScene.Create("Joystick").Add<OnScreenJoystick>();
        stick.Center = new Vector2(200, 800);
        stick.Radius = 100;
        return stick;
    }

    /// <summary>
    /// Values are limited one axis at a time, so (1, 1) stays as it is although it lies outside the
    /// unit circle. NaN becomes 0 without harming the other axis.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 0.5f, 0.25f)]
    [InlineData(3f, -7f, 1f, -1f)]
    [InlineData(float.NaN, 1f, 0f, 1f)]
    [InlineData(1f, 1f, 1f, 1f)]
    public void Code_sets_each_value_on_its_own_within_minus_one_to_one(float h, float v, float expectedH, float expectedV)
    {
        var stick = MakeStick();
        stick.SetInput(h, v);

        Assert.Equal(expectedH, stick.Horizontal);
        Assert.Equal(expectedV, stick.Vertical);
    }

    [Fact]
    public void A_drag_moves_the_handle_within_its_circle_with_y_up()
    {
        var stick = MakeStick();
        stick.BeginDrag(new Vector2(250, 800));
        Assert.Equal(0.5f, stick.Horizontal, 5);
        Assert.Equal(0f, stick.Vertical, 5);

        // The pointer is 400 above the centre and is cut back to the radius. Screen y grows
        // downwards, so HandleOffset is -100 while Vertical is +1.
        stick.Drag(new Vector2(200, 400));
        Assert.Equal(0f, stick.Horizontal, 5);
        Assert.Equal(1f, stick.Vertical, 5);
        Assert.Equal(new Vector2(0, -100), stick.HandleOffset);

        // The offset (300, -300) is scaled back to the circle as a whole, keeping its direction at
        // length 1.
        stick.Drag(new Vector2(500, 500));
        Assert.Equal(1f, stick.Direction.Length(), 5);
    }

    [Fact]
    public void A_drag_wins_over_code_until_it_ends()
    {
        var stick = MakeStick();
        stick.BeginDrag(new Vector2(100, 800));
        stick.SetInput(1f, 1f);
        Assert.Equal(-1f, stick.Horizontal, 5);

        stick.EndDrag();
        // The value set by code during the drag is dropped, not kept for later.
        Assert.Equal(Vector2.Zero, stick.Direction);
        stick.SetInput(1f, 0f);
        Assert.Equal(1f, stick.Horizontal);
    }

    [Fact]
    public void Reset_centres_the_stick_and_ends_the_drag()
    {
        var stick = MakeStick();
        stick.BeginDrag(new Vector2(300, 700));
        stick.Reset();

        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.HandleOffset);
        Assert.False(stick.IsDragging);
        // Without a new BeginDrag, a late pointer move has no effect.
        stick.Drag(new Vector2(300, 700));
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
