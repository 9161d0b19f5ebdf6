namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>The words that players' names are made of.</summary>
public sealed class PlayerNamingOptions
{
    public List<string>? Adjectives { get; set; }
    public List<string>? Nouns { get; set; }
}
