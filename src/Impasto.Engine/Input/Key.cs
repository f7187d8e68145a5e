namespace Impasto.Engine.Input;

/// <summary>The keys of a keyboard; each is a control of <see cref="InputLayout.Keyboard"/>, named by its member in camel case ("leftArrow").</summary>
/// <remarks>The values are the control indexes, so the order must match the keyboard layout's table.</remarks>
public enum Key
{
    /// <summary>Space bar.</summary>
    Space,
    /// <summary>Enter.</summary>
    Enter,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Back quote / grave accent.</summary>
    Backquote,
    /// <summary>Apostrophe.</summary>
    Quote,
    /// <summary>Semicolon.</summary>
    Semicolon,
    /// <summary>Comma.</summary>
    Comma,
    /// <summary>Full stop.</summary>
    Period,
    /// <summary>Slash.</summary>
    Slash,
    /// <summary>Backslash.</summary>
    Backslash,
    /// <summary>Left square bracket.</summary>
    LeftBracket,
    /// <summary>Right square bracket.</summary>
    RightBracket,
    /// <summary>Minus.</summary>
    Minus,
    /// <summary>Equals.</summary>
    Equals,
    /// <summary>Letter A.</summary>
    A,
    /// <summary>Letter B.</summary>
    B,
    /// <summary>Letter C.</summary>
    C,
    /// <summary>Letter D.</summary>
    D,
    /// <summary>Letter E.</summary>
    E,
    /// <summary>Letter F.</summary>
    F,
    /// <summary>Letter G.</summary>
    G,
    /// <summary>Letter H.</summary>
    H,
    /// <summary>Letter I.</summary>
    I,
    /// <summary>Letter J.</summary>
    J,
    /// <summary>Letter K.</summary>
    K,
    /// <summary>Letter L.</summary>
    L,
    /// <summary>Letter M.</summary>
    M,
    /// <summary>Letter N.</summary>
    N,
    /// <summary>Letter O.</summary>
    O,
    /// <summary>Letter P.</summary>
    P,
    /// <summary>Letter Q.</summary>
    Q,
    /// <summary>Letter R.</summary>
    R,
    /// <summary>Letter S.</summary>
    S,
    /// <summary>Letter T.</summary>
    T,
    /// <summary>Letter U.</summary>
    U,
    /// <summary>Letter V.</summary>
    V,
    /// <summary>Letter W.</summary>
    W,
    /// <summary>Letter X.</summary>
    X,
    /// <summary>Letter Y.</summary>
    Y,
    /// <summary>Letter Z.</summary>
    Z,
    /// <summary>Digit 1 of the top row.</summary>
    Digit1,
    /// <summary>Digit 2 of the top row.</summary>
    Digit2,
    /// <summary>Digit 3 of the top row.</summary>
    Digit3,
    /// <summary>Digit 4 of the top row.</summary>
    Digit4,
    /// <summary>Digit 5 of the top row.</summary>
    Digit5,
    /// <summary>Digit 6 of the top row.</summary>
    Digit6,
    /// <summary>Digit 7 of the top row.</summary>
    Digit7,
    /// <summary>Digit 8 of the top row.</summary>
    Digit8,
    /// <summary>Digit 9 of the top row.</summary>
    Digit9,
    /// <summary>Digit 0 of the top row.</summary>
    Digit0,
    /// <summary>Left Shift.</summary>
    LeftShift,
    /// <summary>Right Shift.</summary>
    RightShift,
    /// <summary>Left Alt.</summary>
    LeftAlt,
    /// <summary>Right Alt.</summary>
    RightAlt,
    /// <summary>Left Control.</summary>
    LeftCtrl,
    /// <summary>Right Control.</summary>
    RightCtrl,
    /// <summary>Left system key.</summary>
    LeftMeta,
    /// <summary>Right system key.</summary>
    RightMeta,
    /// <summary>Context menu key.</summary>
    ContextMenu,
    /// <summary>Escape.</summary>
    Escape,
    /// <summary>Left arrow.</summary>
    LeftArrow,
    /// <summary>Right arrow.</summary>
    RightArrow,
    /// <summary>Up arrow.</summary>
    UpArrow,
    /// <summary>Down arrow.</summary>
    DownArrow,
    /// <summary>Backspace.</summary>
    Backspace,
    /// <summary>Page Down.</summary>
    PageDown,
    /// <summary>Page Up.</summary>
    PageUp,
    /// <summary>Home.</summary>
    Home,
    /// <summary>End.</summary>
    End,
    /// <summary>Insert.</summary>
    Insert,
    /// <summary>Delete.</summary>
    Delete,
    /// <summary>Caps Lock.</summary>
    CapsLock,
    /// <summary>Num Lock.</summary>
    NumLock,
    /// <summary>Print Screen.</summary>
    PrintScreen,
    /// <summary>Scroll Lock.</summary>
    ScrollLock,
    /// <summary>Pause.</summary>
    Pause,
    /// <summary>Enter of the number pad.</summary>
    NumpadEnter,
    /// <summary>Divide of the number pad.</summary>
    NumpadDivide,
    /// <summary>Multiply of the number pad.</summary>
    NumpadMultiply,
    /// <summary>Plus of the number pad.</summary>
    NumpadPlus,
    /// <summary>Minus of the number pad.</summary>
    NumpadMinus,
    /// <summary>Decimal point of the number pad.</summary>
    NumpadPeriod,
    /// <summary>Equals of the number pad.</summary>
    NumpadEquals,
    /// <summary>Number pad 0.</summary>
    Numpad0,
    /// <summary>Number pad 1.</summary>
    Numpad1,
    /// <summary>Number pad 2.</summary>
    Numpad2,
    /// <summary>Number pad 3.</summary>
    Numpad3,
    /// <summary>Number pad 4.</summary>
    Numpad4,
    /// <summary>Number pad 5.</summary>
    Numpad5,
    /// <summary>Number pad 6.</summary>
    Numpad6,
    /// <summary>Number pad 7.</summary>
    Numpad7,
    /// <summary>Number pad 8.</summary>
    Numpad8,
    /// <summary>Number pad 9.</summary>
    Numpad9,
    /// <summary>F1.</summary>
    F1,
    /// <summary>F2.</summary>
    F2,
    /// <summary>F3.</summary>
    F3,
    /// <summary>F4.</summary>
    F4,
    /// <summary>F5.</summary>
    F5,
    /// <summary>F6.</summary>
    F6,
    /// <summary>F7.</summary>
    F7,
    /// <summary>F8.</summary>
    F8,
    /// <summary>F9.</summary>
    F9,
    /// <summary>F10.</summary>
    F10,
    /// <summary>F11.</summary>
    F11,
    /// <summary>F12.</summary>
    F12,
}
