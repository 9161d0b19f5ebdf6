namespace Fizzmoth.Engine;

/// <summary>
/// A key and what is to be written under it, taken at the commit. A whole number is copied out of its box: the store fills its boxes
/// anew in place, and a write may still be on its way when the next step changes the value.
/// </summary>
readonly struct PrefChange
{
    static readonly object WholeNumber = new();

    public PrefChange(string key, object? value) =>
        (Key, Value, Whole) = value is long whole ? (key, WholeNumber, whole) : (key, value, 0);

    public string Key { get; }

    /// <summary>Null, or a NaN, which SQLite cannot hold, deletes the key.</summary>
    public object? Value { get; }

    public long Whole { get; }

    public bool IsWhole => ReferenceEquals(Value, WholeNumber);
}
