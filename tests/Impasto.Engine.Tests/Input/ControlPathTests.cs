/*
 * Checks the control paths written as a device layout in angle brackets, a slash and a control
 * name. Fixed examples cover display names and bad paths, and a sweep over four layouts checks
 * that every control's path parses back to its own layout and index. The last test ties the key
 * and control enums to those indexes, since their values are cast straight to positions in the
 * layout.
 */
using Impasto.Engine.Input;

namespace Impasto.Engine.Tests.Input;

public sealed class ControlPathTests
{
    /// <summary>
    /// The mixed-case row shows that both device and control names are matched without regard to
    /// case.
    /// </summary>
    [Theory]
    [InlineData("<Keyboard>/space", "Space")]
    [InlineData("<Keyboard>/a", "A")]
    [InlineData("<Keyboard>/q", "Q")]
    [InlineData("<Keyboard>/leftArrow", "Left Arrow")]
    [InlineData("<Keyboard>/escape", "Escape")]
    [InlineData("<Keyboard>/digit1", "1")]
    [InlineData("<Keyboard>/numpad5", "Num 5")]
    [InlineData("<keyboard>/SPACE", "Space")]
    [InlineData("<Gamepad>/buttonSouth", "Button South")]
    [InlineData("<Gamepad>/start", "Start")]
    [InlineData("<Gamepad>/leftStick/left", "Left Stick Left")]
    [InlineData("<Gamepad>/dpad/up", "D-Pad Up")]
    [InlineData("<Mouse>/leftButton", "Left Button")]
    public void Known_paths_read_as_the_controls_name_without_the_device(string path, string expected)
    {
        Assert.True(InputControlPath.IsValid(path));
        Assert.Equal(expected, InputControlPath.ToHumanReadableString(path));
    }

    [Fact]
    public void The_device_can_be_named_too()
    {
        // The device is left out by default, so it has to be asked for.
        Assert.Equal("Space [Keyboard]", InputControlPath.ToHumanReadableString("<Keyboard>/space", omitDevice: false));
    }

    /// <summary>
    /// A whole stick is not a control; only its directions are, such as leftStick/left. The
    /// composite name 1DAxis is no control path either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("space")]
    [InlineData("<Keyboard>")]
    [InlineData("<Keyboard>/")]
    [InlineData("<Keyboard>space")]
    [InlineData("<Keyboard>/notAKey")]
    [InlineData("<Joystick>/trigger")]
    [InlineData("<>/space")]
    [InlineData("1DAxis")]
    [InlineData("<Gamepad>/leftStick")]
    public void Malformed_or_unknown_paths_are_invalid(string path)
    {
        Assert.False(InputControlPath.IsValid(path));
    }

    [Fact]
    public void Every_keyboard_key_and_pad_control_has_a_distinct_parseable_path()
    {
        foreach (var layout in new[] { InputLayout.Keyboard, InputLayout.Gamepad, InputLayout.Mouse, InputLayout.Touchscreen })
        {
            // Names are compared without case because parsing ignores it; two names differing only
            // in case would give one path two meanings.
            var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            for (var i = 0; i < layout.ControlCount; i++)
            {
                var path = $"<{layout.Name}>/{layout.ControlName(i)}";
                Assert.True(seen.Add(layout.ControlName(i)), path);
                Assert.True(InputControlPath.TryParse(path, out var parsed, out var index), path);
                Assert.Same(layout, parsed);
                // The index must survive the round trip, because it is what identifies the control
                // within its layout.
                Assert.Equal(i, index);
                Assert.False(string.IsNullOrWhiteSpace(layout.DisplayName(i)), path);
            }
        }
    }

    [Fact]
    public void Enum_values_are_the_layouts_control_indexes()
    {
        // The samples sit at different places in the enums, so an entry added to an enum or its
        // layout but not the other shifts later values and shows up here.
        Assert.Equal("leftArrow", InputLayout.Keyboard.ControlName((int)Key.LeftArrow));
        Assert.Equal("digit0", InputLayout.Keyboard.ControlName((int)Key.Digit0));
        Assert.Equal("f12", InputLayout.Keyboard.ControlName((int)Key.F12));
        Assert.Equal("leftStick/right", InputLayout.Gamepad.ControlName((int)GamepadControl.LeftStickRight));
        Assert.Equal("rightStick/up", InputLayout.Gamepad.ControlName((int)GamepadControl.RightStickUp));
        Assert.Equal("backButton", InputLayout.Mouse.ControlName((int)MouseControl.BackButton));
    }
}
