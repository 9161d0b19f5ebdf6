namespace Fizzmoth.Game.Foundation;

/// <summary>One band of a lookup table; both bounds belong to it.</summary>
public sealed record QuibBetween<TBound, TRes>(TRes Value, TBound Lower, TBound Upper)
    where TBound : IComparable<TBound>;
