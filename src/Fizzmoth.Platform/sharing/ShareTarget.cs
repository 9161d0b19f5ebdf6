namespace Fizzmoth.Platform;

/// <summary>The app that is to receive a share.</summary>
public enum ShareTarget
{
    Any,
    Twitter,
    Instagram,
    Facebook,
    Whatsapp,
}
