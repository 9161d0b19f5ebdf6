namespace Fizzmoth.Platform;

/// <summary>A button on a notification.</summary>
public sealed record PluginAction(string Identifier, string Title, string? Icon, bool Foreground, string? HandlerObject, string? HandlerMethod);
