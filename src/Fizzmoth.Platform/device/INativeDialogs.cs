namespace Fizzmoth.Platform;

/// <summary>The phone's own alert, with a positive and a destructive button.</summary>
public interface INativeDialogs
{
    void Show(string title, string message, string positive, string destructive, Action? onPositive, Action? onDestructive);
}
