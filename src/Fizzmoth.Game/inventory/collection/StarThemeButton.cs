using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Inventory;

/// <summary>The map's star: it tells the player's total of stars, or opens the collection while the endless mode is on.</summary>
public sealed class StarThemeButton : CancelAutoPlayButton
{
    public static void ShowTotalStar()
    {
        QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Buttons.CATEGORY, Analytics.MapButtons.ACTION, Analytics.MapButtons.MAP_STAR_BUTTON);
        var fraction = Mirrored($"{LevelProgressStore.GetTotalStars()}/{StarTotals.TotalLevels}");
        // The big number opens a line and the sentence runs on after it, so that a full stop that follows it, as in Russian,
        // never starts a line of its own.
        var wrapped = "\n" + Mirrored($"<size=60><color=#FACF00FF>{fraction}</color></size>");
        PopupCanvas.Instance.ShowFBPopup("TotalStarButton", true, LeaderboardScreen.OverDialog);
        QuibDialog.Instance.Show(
            TextStrings.GetFmt(ID_EARNED_STARS_TEXT, wrapped) + "\n" + TextStrings.Get(ID_EARNED_STARS_TEXT_NEW),
            TextStrings.Get(ID_EARNED_STARS),
            icon: SpriteLoader.Instance.iconStarPopUp,
            hostAnimName: "earn star2").Closed += _ => HideQuibasLeaderboard.Hide();
    }

    public override void OnClick()
    {
        base.OnClick();
        if (GlobalData.IsLoomvaleActive)
        {
            ThemeButton.ShowThemeUI();
        }
        else
        {
            ShowTotalStar();
        }
    }

    static string Mirrored(string text) => TextStrings.IsRTL ? QuibExtensions.Reverse(text) : text;
}
