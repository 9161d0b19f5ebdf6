namespace Fizzmoth.Platform;

/// <summary>The system the game runs on. The names are sent to the backend and to support.</summary>
public enum PlatformKind
{
    Android,
    IPhonePlayer,
    Desktop,
}
