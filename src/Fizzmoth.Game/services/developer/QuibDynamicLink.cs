namespace Fizzmoth.Game.Services;

/// <summary>A deep-link listener that can be started without the service suite.</summary>
public sealed class QuibDynamicLink() : DeepLinkListener<QuibDynamicLink>("OnDynamicLink");
