namespace Fizzmoth.Platform;

/// <summary>How a request to the social network, or one of its dialogs, ended.</summary>
public sealed record SocialResult
{
    public string? Error { get; init; }

    public bool Cancelled { get; init; }

    public bool IsSuccess => !Cancelled && string.IsNullOrEmpty(Error);

    public string RawText { get; init; } = "";

    /// <summary>The id of the post or the app request that was made.</summary>
    public string Id { get; init; } = "";

    public IReadOnlyList<string> Recipients { get; init; } = [];
}
