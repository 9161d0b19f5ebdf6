namespace Fizzmoth.Game.Social;

/// <summary>What identifies the published game: chosen for each build.</summary>
public sealed record IdentitySettings(
    string IosAppId,
    string IdentityPool,
    string SocialAppId,
    string Website,
    string ShortLink,
    string PackageName,
    string UndergroundPackageName,
    string BundleId,
    string IosUrlScheme,
    string SupportAddress,
    string DataServer,
    string PublisherPage);
