/*
 * Builds the sheets and the banner from the data handed in, and keeps no state of its own. Choices
 * go back through callbacks: an account or null from SignIn, a board's id from Leaderboards, and a
 * request for the whole list from Leaderboard. The sheets share one maker, Sheet, which puts the
 * same service label on each.
 */
using static Fizzmoth.Sandbox.GameServiceCatalogue;

namespace Fizzmoth.Sandbox;

/// <summary>The windows of the game services.</summary>
static class GameServiceSheets
{
    static Sprite Medal => Art.Get("phone/medal");

    /// <summary>
    /// The callback gets the account of the picked row, or null on cancel, so a caller waiting for
    /// it hears of both.
    /// </summary>
    public static void SignIn(Action<TestAccount?> done) => Sheet("GameSignInSheet", "Sign in as")
        .Text("Earn achievements and keep your best scores.")
        .Rows(TestAccount.All.Select(account => account.Row(() => done(account))))
        .CancelButton("Cancel", () => done(null))
        .Show();

    public static void Announce(Feat feat) => SystemBanner.Show("Achievement unlocked", $"{feat.Title}\n{feat.Description}", Medal);

    /// <summary>
    /// Sorting by state puts unlocked before revealed and hidden last, since the state's value
    /// falls as an achievement advances. The sort is stable, so the given order holds within each
    /// group. A hidden one shows neither its title nor its description.
    /// </summary>
    public static void Achievements((Feat Feat, AchievementState State)[] all) => Sheet("AchievementsSheet", "Achievements")
        .Text($"{all.Count(one => one.State == AchievementState.UNLOCKED)} of {all.Length} unlocked")
        .Rows(all.OrderBy(one => one.State).Select(one => one.State switch
        {
            AchievementState.UNLOCKED => new SheetRow(one.Feat.Title) { Detail = one.Feat.Description, Picture = Medal, Value = "Unlocked" },
            AchievementState.REVEALED => new SheetRow(one.Feat.Title) { Detail = one.Feat.Description, Picture = Art.Get("phone/medal-locked") },
            _ => new SheetRow("Secret") { Detail = "Keep playing to reveal it", Picture = Art.Get("icons/lock") },
        }))
        .CancelButton("Close")
        .Show();

    public static void Leaderboards(IEnumerable<Board> boards, Action<string> open) => Sheet("LeaderboardsSheet", "Leaderboards")
        .Rows(boards.Select(board => new SheetRow(board.Title) { Picture = Medal, Picked = () => open(board.Id) }))
        .CancelButton("Close")
        .Show();

    /// <summary>
    /// The highest score comes first, for durations too. False sorts before true, so among equal
    /// scores the player stands on top. A score of 0 also stands for none at all and is shown as a
    /// dash.
    /// </summary>
    public static void Leaderboard(Board board, IEnumerable<(TestAccount Account, long Score)> scores, TestAccount? player, Action showAll) =>
        Sheet("LeaderboardSheet", board.Title)
            .Rows(scores.OrderByDescending(entry => entry.Score).ThenBy(entry => entry.Account != player).Select(entry => entry.Account.Row() with
            {
                Detail = entry.Account == player ? "You" : "",
                Value = entry.Score == 0 ? "–" : board.IsDuration ? Duration(entry.Score) : $"{entry.Score:N0}",
            }))
            .Button("All leaderboards", showAll)
            .CancelButton("Close")
            .Show();

    /// <summary>
    /// Whole seconds, cut and not rounded, and minutes that do not roll over into hours: 83,456
    /// gives "1:23" and 3,725,000 gives "62:05".
    /// </summary>
    static string Duration(long milliseconds) => $"{milliseconds / 60_000}:{milliseconds / 1000 % 60:00}";

    static SystemSheet Sheet(string name, string title) => new(name, title) { Service = "Test game services" };
}
