namespace Fizzmoth.Platform;

/// <summary>How a request to the store ended.</summary>
public sealed record StoreResult(StoreError? Error)
{
    public static readonly StoreResult Success = new(Error: null);

    public bool IsSucceeded => Error is null;
}
