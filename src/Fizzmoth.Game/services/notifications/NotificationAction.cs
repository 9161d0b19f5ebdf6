namespace Fizzmoth.Game.Services;

/// <summary>A button on a notification, and the object that is told when it is pressed.</summary>
public sealed class NotificationAction(string identifier, string title, Component? handler, string handlerMethod)
{
    public string Identifier { get; set; } = identifier;

    public string Title { get; set; } = title;

    public string? Icon { get; set; }

    public bool Foreground { get; set; } = true;

    public string? HandlerObject { get; set; } = handler.Exists() ? handler.Name : null;

    public string? HandlerMethod { get; set; } = handler.Exists() ? handlerMethod : null;
}
