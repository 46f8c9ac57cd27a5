namespace Tilo.Engine;

/// <summary>A key by its place on the keyboard, named as on a US layout.</summary>
public enum Key
{
    /// <summary>Any key that has no name here.</summary>
    Other,
    Escape, Space, Enter, Tab, Backspace, Delete, Home, End,
    Up, Down, Left, Right,
    LeftControl, RightControl, LeftShift, RightShift,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
