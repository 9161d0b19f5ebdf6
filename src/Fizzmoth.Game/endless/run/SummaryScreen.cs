/*
 * Lays out the summary of a finished run as three plates, for score, time and keys. The texts are
 * empty when built; their references go into the given RunDisplays, whose ShowSummary fills them
 * when the run is over. Row gives each plate its leaderboard button, and the popup before a run
 * uses the same Leaderboard method for its best score.
 */
using static Fizzmoth.Game.Social.NLeaderboardButton;

namespace Fizzmoth.Game.Endless;

/// <summary>Builds the summary of an endless run: its score, time and keys, each beside its leaderboard.</summary>
public static class SummaryScreen
{
    const float RowWidth = 740;

    public static SceneObject Build(GameSceneController shell, RunDisplays texts)
    {
        var popup = new Popup("RunSummary", ID_LOOMVALE_TITLE)
        {
            Host = "earn star2",
            Ribbon = Ribbon.Gold,
            Rays = true,
            Spacing = 16,
            OnClose = shell.CloseWinMenu,
            Footer = Kit.Button("Next", ID_NEXT, Tone.Green, 500, 160).OnClick(shell.NextLevel),
        };
        // Build returns the popup inactive and calls no Show, so the opening tween has to start
        // when the popup is enabled.
        popup.Tweener.showOnEnable = true;
        var number = TextStyle.Number with { Size = 68 };
        return popup.Build(
            Row(
                "kit/inset", 310, LeaderboardType.Score,
                Kit.Text(ID_SCORE, TextStyle.Note with { Size = 52 }, 460, 64).At(0, 96),
                Kit.Text("", TextStyle.Number with { Size = 104 }, 460, 130).At(0, 4).Out(out texts.winScoreTxt),
                BestScore.Row(out texts.winHighScoreTxt).At(0, -92)),
            Row(
                "kit/card", 180, LeaderboardType.Time,
                Kit.Icon(Icons.Clock, 124).At(-275, 8),
                Kit.Text(ID_TIME_PLAYED, TextStyle.Note, 400, 48).At(0, 50),
                Kit.Text("", number, 400, 84).At(0, -14).Out(out texts.winTimerTxt)),
            Row(
                "kit/card", 180, LeaderboardType.Key,
                Kit.Icon(KeyIcons.SpriteOf(isSilver: true), 130).At(-270, 8),
                Kit.Text("", number.Left, 150, 84).At(-125, 6).Out(out texts.winSilverKeyTxt),
                Kit.Icon(KeyIcons.SpriteOf(isSilver: false), 130).At(20, 8),
                Kit.Text("", number.Left, 130, 84).At(155, 6).Out(out texts.winGoldKeyTxt))).Inactive();
    }

    public static SceneObject Leaderboard(LeaderboardType type) =>
        Kit.RoundButton($"{type}Leaderboard", Icons.Trophy, Tone.Blue, 100).With(new NLeaderboardButton { leaderboardType = type });

    /// <summary>
    /// One type names the plate and picks its leaderboard, so the two cannot drift apart. The
    /// button is added after the parts and sits 80 in from the right edge, so parts have to keep
    /// clear of that side.
    /// </summary>
    static SceneObject Row(string art, float height, LeaderboardType type, params IEnumerable<SceneObject> parts) =>
        Kit.Plate($"{type}", art, RowWidth, height).Holding(parts).Holding(Leaderboard(type).Anchored(Anchor.Right).At(-80, 4));
}
