namespace Fizzmoth.Engine;

/// <summary>The keys that a host reports.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    A,
    T,
}
