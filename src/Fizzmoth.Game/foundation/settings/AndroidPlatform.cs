namespace Fizzmoth.Game.Foundation;

/// <summary>The Android store that a build is made for.</summary>
public enum AndroidPlatform
{
    GOOGLE = 0,
    AMAZON = 1,
}
