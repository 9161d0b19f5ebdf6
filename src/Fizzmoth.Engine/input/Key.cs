namespace Fizzmoth.Engine;

/// <summary>The keys that a host reports. Escape is the back key.</summary>
public enum Key
{
    Escape, Space, Enter, Tab, Backspace, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
