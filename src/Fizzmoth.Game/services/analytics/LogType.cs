namespace Fizzmoth.Game.Services;

/// <summary>The kinds of console message. The names go into reports.</summary>
public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}
