namespace Fizzmoth.Platform;

/// <summary>A person on the social network. Of a friend only the id, the name and the picture are known.</summary>
public sealed record SocialUser(string Id, string Name)
{
    public string Email { get; init; } = "";

    public SocialGender Gender { get; init; }

    public string AgeRange { get; init; } = "";

    public string PictureUrl { get; init; } = "";
}
