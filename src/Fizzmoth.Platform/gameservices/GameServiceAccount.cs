namespace Fizzmoth.Platform;

/// <summary>The account that is signed in to the game services.</summary>
public sealed record GameServiceAccount(string Id, string DisplayName, string Email = "", string IdToken = "");
