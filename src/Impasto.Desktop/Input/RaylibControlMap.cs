/*
 * Translates between the engine's input controls and Raylib's codes through tables filled once by
 * static initializers and shared by all callers. RaylibInputBackend walks the key table by index
 * to read levels, using the same index for its keyboard controls, then turns the codes in Raylib's
 * pressed-key queue back into keys through the reverse table. The gamepad and mouse tables are
 * lists of pairs, gone through in full at each sample, so their order carries no meaning. The
 * reverse key table is derived from the forward one, so a key is added in one place only.
 */
using Impasto.Engine.Input;
using Raylib_cs;

namespace Impasto.Desktop.Input;

/// <summary>Which Raylib key or button stands for each of the engine's controls.</summary>
internal static class RaylibControlMap
{
    /// <summary>Raylib's key code for each <see cref="Key"/>, by the key's value.</summary>
    public static readonly KeyboardKey[] Keys = BuildKeys();

    /// <summary>The <see cref="Key"/> of a Raylib key code, or −1; indexed by the code.</summary>
    public static readonly int[] KeyOfCode = BuildKeyOfCode();

    /// <summary>Raylib's buttons for the engine's gamepad buttons (stick halves come from the axes).</summary>
    public static readonly (GamepadControl Control, GamepadButton Button)[] PadButtons =
    [
        (GamepadControl.ButtonSouth, GamepadButton.RightFaceDown),
        (GamepadControl.ButtonEast, GamepadButton.RightFaceRight),
        (GamepadControl.ButtonWest, GamepadButton.RightFaceLeft),
        (GamepadControl.ButtonNorth, GamepadButton.RightFaceUp),
        (GamepadControl.LeftShoulder, GamepadButton.LeftTrigger1),
        (GamepadControl.RightShoulder, GamepadButton.RightTrigger1),
        (GamepadControl.LeftTrigger, GamepadButton.LeftTrigger2),
        (GamepadControl.RightTrigger, GamepadButton.RightTrigger2),
        (GamepadControl.Select, GamepadButton.MiddleLeft),
        (GamepadControl.Start, GamepadButton.MiddleRight),
        (GamepadControl.LeftStickPress, GamepadButton.LeftThumb),
        (GamepadControl.RightStickPress, GamepadButton.RightThumb),
        (GamepadControl.DpadUp, GamepadButton.LeftFaceUp),
        (GamepadControl.DpadDown, GamepadButton.LeftFaceDown),
        (GamepadControl.DpadLeft, GamepadButton.LeftFaceLeft),
        (GamepadControl.DpadRight, GamepadButton.LeftFaceRight),
    ];

    /// <summary>Raylib's mouse buttons for the engine's.</summary>
    public static readonly (MouseControl Control, MouseButton Button)[] MouseButtons =
    [
        (MouseControl.LeftButton, MouseButton.Left),
        (MouseControl.RightButton, MouseButton.Right),
        (MouseControl.MiddleButton, MouseButton.Middle),
        (MouseControl.ForwardButton, MouseButton.Forward),
        (MouseControl.BackButton, MouseButton.Back),
    ];

    /// <summary>
    /// Fills one slot per key, using the enum value as the index. This needs the values of Key to
    /// run from 0 without gaps or aliases: a value past the end would throw on assignment, and a
    /// gap or alias would leave a slot that the final check rejects.
    /// </summary>
    private static KeyboardKey[] BuildKeys()
    {
        var keys = new KeyboardKey[Enum.GetValues<Key>().Length];
        // These ranges are copied by offset, so both enums must list them in the same unbroken
        // order: Key.C is 2 after Key.A and gets KeyboardKey.A + 2, which is KeyboardKey.C.
        for (var k = Key.A; k <= Key.Z; k++) keys[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Digit1; k <= Key.Digit9; k++) keys[(int)k] = KeyboardKey.One + (k - Key.Digit1);
        for (var k = Key.Numpad0; k <= Key.Numpad9; k++) keys[(int)k] = KeyboardKey.Kp0 + (k - Key.Numpad0);
        for (var k = Key.F1; k <= Key.F12; k++) keys[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        // Zero stands outside the digit loop, which counts up from One; Raylib puts Zero just
        // before One.
        keys[(int)Key.Digit0] = KeyboardKey.Zero;
        keys[(int)Key.Space] = KeyboardKey.Space;
        keys[(int)Key.Enter] = KeyboardKey.Enter;
        keys[(int)Key.Tab] = KeyboardKey.Tab;
        keys[(int)Key.Backquote] = KeyboardKey.Grave;
        keys[(int)Key.Quote] = KeyboardKey.Apostrophe;
        keys[(int)Key.Semicolon] = KeyboardKey.Semicolon;
        keys[(int)Key.Comma] = KeyboardKey.Comma;
        keys[(int)Key.Period] = KeyboardKey.Period;
        keys[(int)Key.Slash] = KeyboardKey.Slash;
        keys[(int)Key.Backslash] = KeyboardKey.Backslash;
        keys[(int)Key.LeftBracket] = KeyboardKey.LeftBracket;
        keys[(int)Key.RightBracket] = KeyboardKey.RightBracket;
        keys[(int)Key.Minus] = KeyboardKey.Minus;
        keys[(int)Key.Equals] = KeyboardKey.Equal;
        keys[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        keys[(int)Key.RightShift] = KeyboardKey.RightShift;
        keys[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        keys[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        keys[(int)Key.LeftCtrl] = KeyboardKey.LeftControl;
        keys[(int)Key.RightCtrl] = KeyboardKey.RightControl;
        keys[(int)Key.LeftMeta] = KeyboardKey.LeftSuper;
        keys[(int)Key.RightMeta] = KeyboardKey.RightSuper;
        // KeyboardMenu is the key on a PC keyboard; Raylib's separate Menu code is for Android's
        // button.
        keys[(int)Key.ContextMenu] = KeyboardKey.KeyboardMenu;
        keys[(int)Key.Escape] = KeyboardKey.Escape;
        keys[(int)Key.LeftArrow] = KeyboardKey.Left;
        keys[(int)Key.RightArrow] = KeyboardKey.Right;
        keys[(int)Key.UpArrow] = KeyboardKey.Up;
        keys[(int)Key.DownArrow] = KeyboardKey.Down;
        keys[(int)Key.Backspace] = KeyboardKey.Backspace;
        keys[(int)Key.PageDown] = KeyboardKey.PageDown;
        keys[(int)Key.PageUp] = KeyboardKey.PageUp;
        keys[(int)Key.Home] = KeyboardKey.Home;
        keys[(int)Key.End] = KeyboardKey.End;
        keys[(int)Key.Insert] = KeyboardKey.Insert;
        keys[(int)Key.Delete] = KeyboardKey.Delete;
        keys[(int)Key.CapsLock] = KeyboardKey.CapsLock;
        keys[(int)Key.NumLock] = KeyboardKey.NumLock;
        keys[(int)Key.PrintScreen] = KeyboardKey.PrintScreen;
        keys[(int)Key.ScrollLock] = KeyboardKey.ScrollLock;
        keys[(int)Key.Pause] = KeyboardKey.Pause;
        keys[(int)Key.NumpadEnter] = KeyboardKey.KpEnter;
        keys[(int)Key.NumpadDivide] = KeyboardKey.KpDivide;
        keys[(int)Key.NumpadMultiply] = KeyboardKey.KpMultiply;
        keys[(int)Key.NumpadPlus] = KeyboardKey.KpAdd;
        keys[(int)Key.NumpadMinus] = KeyboardKey.KpSubtract;
        keys[(int)Key.NumpadPeriod] = KeyboardKey.KpDecimal;
        keys[(int)Key.NumpadEquals] = KeyboardKey.KpEqual;
        // A new array holds zeros, and zero is KeyboardKey.Null, so a key left out above shows up
        // here. The exception surfaces as a TypeInitializationException when the tables are first
        // used, instead of as a key that silently does nothing.
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] == KeyboardKey.Null) throw new InvalidOperationException($"Key.{(Key)i} has no Raylib key.");
        }
        return keys;
    }

    /// <summary>
    /// Reads Keys, so the KeyOfCode field must stay declared below it: static initializers run in
    /// textual order, and Keys would still be null the other way round.
    /// </summary>
    private static int[] BuildKeyOfCode()
    {
        // The table reaches only to the highest mapped code: KeyboardMenu, 348, gives 349 entries.
        // Callers must check the range before indexing, as Raylib can report codes beyond it.
        var max = 0;
        foreach (var k in Keys) max = Math.Max(max, (int)k);
        var map = new int[max + 1];
        // Zero is itself a valid key index, so unmapped codes need −1 to be told apart from it.
        Array.Fill(map, -1);
        // Codes should be unique in Keys: if two keys shared one, the later index would overwrite
        // the earlier, whose short taps would then be credited to the wrong key.
        for (var i = 0; i < Keys.Length; i++) map[(int)Keys[i]] = i;
        return map;
    }
}
