namespace Fizzmoth.Game.Backend;

/// <summary>The levels of one game whose completion is uploaded at once.</summary>
public class QuibasGoals
{
    public string GameId { get; set; } = "";
    public List<int> LevelGoals { get; set; } = [];
}
