namespace Tovrin.Engine.Input;

/// <summary>The keys that the game can read. <see cref="Escape"/> is the back key.</summary>
public enum Key
{
    Escape, Space, Return, Tab, Left, Right, Up, Down,
    Keypad1, Keypad2, Keypad3,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F7, F8,
    LeftCtrl,
}
