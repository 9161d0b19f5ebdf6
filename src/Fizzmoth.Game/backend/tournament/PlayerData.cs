namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>How a player appears in a ranking.</summary>
public sealed class PlayerData(int avtaarId, string name)
{
    public int AvtaarId { get; set; } = avtaarId;
    public string Name { get; set; } = name;
}
