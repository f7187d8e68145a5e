namespace Impasto.Engine.Input;

/// <summary>The controls of a gamepad; the values are the control indexes of <see cref="InputLayout.Gamepad"/>.</summary>
/// <remarks>Face buttons are named by compass position, so one name fits every make of pad. Stick
/// directions are half-axes with values 0 to 1 (a full push left is leftStick/left = 1).</remarks>
public enum GamepadControl
{
    /// <summary>Bottom face button ("buttonSouth").</summary>
    ButtonSouth,
    /// <summary>Right face button ("buttonEast").</summary>
    ButtonEast,
    /// <summary>Left face button ("buttonWest").</summary>
    ButtonWest,
    /// <summary>Top face button ("buttonNorth").</summary>
    ButtonNorth,
    /// <summary>Left bumper ("leftShoulder").</summary>
    LeftShoulder,
    /// <summary>Right bumper ("rightShoulder").</summary>
    RightShoulder,
    /// <summary>Left trigger ("leftTrigger").</summary>
    LeftTrigger,
    /// <summary>Right trigger ("rightTrigger").</summary>
    RightTrigger,
    /// <summary>The left middle button ("select").</summary>
    Select,
    /// <summary>The right middle button ("start").</summary>
    Start,
    /// <summary>Left stick pressed in ("leftStickPress").</summary>
    LeftStickPress,
    /// <summary>Right stick pressed in ("rightStickPress").</summary>
    RightStickPress,
    /// <summary>D-pad up ("dpad/up").</summary>
    DpadUp,
    /// <summary>D-pad down ("dpad/down").</summary>
    DpadDown,
    /// <summary>D-pad left ("dpad/left").</summary>
    DpadLeft,
    /// <summary>D-pad right ("dpad/right").</summary>
    DpadRight,
    /// <summary>Left stick pushed up ("leftStick/up").</summary>
    LeftStickUp,
    /// <summary>Left stick pushed down ("leftStick/down").</summary>
    LeftStickDown,
    /// <summary>Left stick pushed left ("leftStick/left").</summary>
    LeftStickLeft,
    /// <summary>Left stick pushed right ("leftStick/right").</summary>
    LeftStickRight,
    /// <summary>Right stick pushed up ("rightStick/up").</summary>
    RightStickUp,
    /// <summary>Right stick pushed down ("rightStick/down").</summary>
    RightStickDown,
    /// <summary>Right stick pushed left ("rightStick/left").</summary>
    RightStickLeft,
    /// <summary>Right stick pushed right ("rightStick/right").</summary>
    RightStickRight,
}
