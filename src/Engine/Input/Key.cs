namespace Skirmish.Engine.Input;

/// <summary>Keys by their place on a US keyboard, and the mouse buttons. Left and right modifiers are one key.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End,
    Shift, Control, Alt,
    MouseLeft, MouseRight, MouseMiddle,
}
