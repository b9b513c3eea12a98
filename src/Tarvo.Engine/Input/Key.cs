namespace Tarvo.Engine;

/// <summary>The keys the engine tells apart. Left and right modifiers count as one.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Escape, Return, Space, Tab, Backspace, Delete, Slash,
    Left, Right, Up, Down, Home, End,
    Shift, Control, Alt,
}

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
