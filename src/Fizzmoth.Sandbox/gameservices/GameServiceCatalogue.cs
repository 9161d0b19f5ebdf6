namespace Fizzmoth.Sandbox;

/// <summary>The game's achievements and leaderboards, as they are registered with the game services.</summary>
sealed record GameServiceCatalogue(GameServiceCatalogue.Board[] Leaderboards, GameServiceCatalogue.Feat[] Achievements)
{
    /// <param name="IsDuration">Scores are milliseconds.</param>
    public sealed record Board(string Id, string Title, bool IsDuration);

    public sealed record Feat(string Id, string Title, string Description, bool Hidden);
}
