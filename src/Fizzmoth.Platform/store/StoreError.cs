namespace Fizzmoth.Platform;

/// <summary>Why the store refused.</summary>
public sealed record StoreError(int Code, string Message)
{
    public string FullMessage => $"{Code}: {Message}";
}
