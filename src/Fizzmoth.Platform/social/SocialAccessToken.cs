namespace Fizzmoth.Platform;

/// <summary>Proof of a social login. Not a record, whose text form would give the token away.</summary>
public sealed class SocialAccessToken(string userId, string text, IReadOnlyList<string>? permissions)
{
    public string UserId => userId;

    public string Text => text;

    public IReadOnlyList<string>? Permissions => permissions;
}
