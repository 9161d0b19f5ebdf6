namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>The stars that make up a tournament score.</summary>
public sealed class ScoreFormat
{
    public Dictionary<string, int> Stars { get; set; } = [];

    public ScoreFormat AddScore(string key, int value)
    {
        Stars[key] = value;
        return this;
    }
}
