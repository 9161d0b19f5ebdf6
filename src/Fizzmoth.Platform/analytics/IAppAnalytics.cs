namespace Fizzmoth.Platform;

/// <summary>The app-analytics service.</summary>
public interface IAppAnalytics
{
    bool CollectionEnabled { get; set; }

    /// <param name="parameters">Texts, 64-bit integers and doubles.</param>
    void LogEvent(string name, IReadOnlyList<(string Name, object Value)> parameters);

    void SetUserProperty(string name, string value);

    void SetCurrentScreen(string name, string screenClass);
}
