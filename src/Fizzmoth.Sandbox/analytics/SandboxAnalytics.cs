/*
 * Writes each event with the screen that was set last, so SetCurrentScreen, which writes nothing
 * itself, has to come before the events it is to mark. While collection is off, Collect drops
 * entries for good.
 */
namespace Fizzmoth.Sandbox;

/// <summary>Writes the app-analytics events and user properties to the outbox.</summary>
sealed class SandboxAnalytics(Outbox outbox) : IAppAnalytics
{
    string? screen;
    string? screenClass;

    public bool CollectionEnabled { get; set; } = true;

    /// <summary>
    /// Two parameters of the same name make ToDictionary throw, even while collection is off.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters) => Collect(new
    {
        Event = name,
        Parameters = parameters.ToDictionary(),
        Screen = screen,
        ScreenClass = screenClass,
    });

    public void SetUserProperty(string name, string value) => Collect(new { Property = name, Value = value });

    public void SetCurrentScreen(string name, string screenClass) => (screen, this.screenClass) = (name, screenClass);

    void Collect(object entry)
    {
        if (CollectionEnabled)
        {
            outbox.Add(entry);
        }
    }
}
