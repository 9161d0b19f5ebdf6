namespace Fizzmoth.Sandbox;

/// <summary>A notification waiting for its time; one with an interval comes again.</summary>
sealed record ScheduledNotification(NotificationRequest Request, DateTime DueUtc, TimeSpan? Interval);
