namespace Fizzmoth.Platform;

/// <summary>A notification for the iOS notification centre.</summary>
public sealed record NotificationRequest(int Id, string Title, string Body, string? Icon, string? Sound, int DelaySeconds);
