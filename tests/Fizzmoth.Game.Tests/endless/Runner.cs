namespace Fizzmoth.Game.Tests.Endless;

/// <summary>A player who has reached the endless mode.</summary>
static class Runner
{
    /// <summary>Everybody starts with one of each.</summary>
    public const int FirstBoosts = 5;

    public static int BoostsOwned => GiftKinds.EndlessBoosts.Sum(kind => BoostManager.Instance.GetBoostCount(GiftKinds.BoostOf(kind)));

    public static InfiniteBubbleBoard Board => (InfiniteBubbleBoard)GameplayController.Instance._bubbleBoard;

    public static TestProfile With(int gems = 0, int silver = 0, int gold = 0, int level = 26) =>
        Player.With(gems, level: level).WithPref("Tickets", 1).WithPref("Silver", silver).WithPref("Gold", gold);

    /// <summary>Puts a key on the lowest bubble, pops it, and waits for the key to land.</summary>
    public static void PopKey(HeadlessGame game, int key)
    {
        var bubble = Board.Grid.Bubbles.MinBy(bubble => bubble.Cell.Y)!;
        bubble.SetBubbleColor(100 + key, false);
        Board.Resolver.Queue(bubble);
        game.Wait(2);
    }
}
