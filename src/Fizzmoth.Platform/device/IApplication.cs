namespace Fizzmoth.Platform;

/// <summary>This build of the game, as the platform sees it.</summary>
public interface IApplication
{
    /// <summary>Raised for a URL that is opened while the game runs.</summary>
    event Action<string>? UrlOpened;

    /// <summary>The package name.</summary>
    string Identifier { get; }

    string Version { get; }

    string BuildNumber { get; }

    DateTime BuildTimeUtc { get; }

    /// <summary>The URL that started the game, if one did.</summary>
    string? LaunchUrl { get; }
}
