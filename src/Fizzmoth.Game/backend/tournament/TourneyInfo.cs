namespace Fizzmoth.Game.Backend.Tournament;

/// <summary>Asks for the tournaments that are on.</summary>
public sealed class TourneyInfo(bool get)
{
    public bool get { get; set; } = get;
}
