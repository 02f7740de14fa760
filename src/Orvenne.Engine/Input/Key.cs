namespace Orvenne.Engine.Input;

/// <summary>Keyboard keys the engine reports.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space, Enter, Escape, Backspace, Tab, Delete, Insert, Home, End, PageUp, PageDown,
    Up, Down, Left, Right,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Kp0, Kp1, Kp2, Kp3, Kp4, Kp5, Kp6, Kp7, Kp8, Kp9,
    KpDecimal, KpDivide, KpMultiply, KpSubtract, KpAdd, KpEnter, KpEqual,
    Menu,
    Count,
}

/// <summary>Gamepad buttons, named after their place on the pad.</summary>
public enum PadButton
{
    /// <summary>South face button ("AButton").</summary>
    A,
    /// <summary>East face button ("BButton").</summary>
    B,
    /// <summary>West face button ("XButton").</summary>
    X,
    /// <summary>North face button ("YButton").</summary>
    Y,
    LeftShoulder,
    RightShoulder,
    LeftStickPress,
    RightStickPress,
    Start,
    Select,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    Count,
}

/// <summary>Phase of the one touch (the mouse) in a frame.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Ended,
}
