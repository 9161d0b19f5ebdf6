namespace Fizzmoth.Platform;

/// <summary>Who is signed in to the store.</summary>
public sealed record AmazonUserDataResponse(string Status, string UserId);
