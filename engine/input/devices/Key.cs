/*
 * Numbers the keys without gaps from None = 0, which lets Keyboard use the value minus one as an
 * array index. The member names matter too, since Keyboard derives its control names from them.
 */
namespace Tobrel.Engine;

/// <summary>The keys of a keyboard by their place, named as on the US layout.</summary>
public enum Key
{
    /// <summary>
    /// None must stay first: Keyboard leaves it out and gives Space index 0.
    /// </summary>
    None, Space, Enter, Tab, Backspace, Escape,
    Backquote, Quote, Semicolon, Comma, Period, Slash, Backslash, LeftBracket, RightBracket, Minus, Equals,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    /// <summary>
    /// Keyboard drops the "Digit" prefix, so Digit1 becomes the control "1".
    /// </summary>
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt, LeftMeta, RightMeta, ContextMenu,
    LeftArrow, RightArrow, UpArrow, DownArrow, PageUp, PageDown, Home, End, Insert, Delete,
    CapsLock, NumLock, ScrollLock, PrintScreen, Pause,
    Numpad0, Numpad1, Numpad2, Numpad3, Numpad4, Numpad5, Numpad6, Numpad7, Numpad8, Numpad9,
    NumpadEnter, NumpadDivide, NumpadMultiply, NumpadPlus, NumpadMinus, NumpadPeriod, NumpadEquals,
}
