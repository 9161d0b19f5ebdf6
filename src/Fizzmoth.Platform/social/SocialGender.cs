namespace Fizzmoth.Platform;

/// <summary>The gender on a social profile.</summary>
public enum SocialGender
{
    Unknown,
    Male,
    Female,
}
