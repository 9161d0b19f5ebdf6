namespace Fizzmoth.Game.Backend;

/// <summary>A record that the backend stores.</summary>
public abstract class BaseModel
{
    /// <summary>Joins a game id and a user id into one key.</summary>
    public const string DELIM = "|||||";

    /// <summary>Only the backend sets it.</summary>
    public DateTime DateUpdated { get; set; }
}
