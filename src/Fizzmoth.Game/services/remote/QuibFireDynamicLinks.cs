namespace Fizzmoth.Game.Services;

/// <summary>The deep-link listener that the service start-up brings up.</summary>
public sealed class QuibFireDynamicLinks() : DeepLinkListener<QuibFireDynamicLinks>("Firebase. OnDynamicLink received");
