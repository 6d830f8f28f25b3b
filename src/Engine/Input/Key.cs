/*
 * Keys and mouse buttons; Input shifts a 64-bit mask by their values, which must stay below 64.
 */
namespace Harnvale.Engine;

public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Left, Right, Up, Down,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End, Shift, Control, Alt,
    MouseLeft, MouseRight, MouseMiddle,
}
