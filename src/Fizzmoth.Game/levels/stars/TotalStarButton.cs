/*
 * Shows the stars earned out of a reachable total and answers a tap with a dialog of the same
 * figures. The earned count is kept in totalStars, which the first frame, Show and OnClick read
 * from the store. ShowMap and the counter animation reuse that count and change only the total.
 */
using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Levels;

/// <summary>The map's star count: a button that explains itself, and the place where an opening gate's stars land.</summary>
public class TotalStarButton : QuibButtonInteractable
{
    public TweenMe tweenMe = null!;
    public QuibText starTxt = null!;

    int totalStars;

    public void Show()
    {
        totalStars = LevelProgressStore.GetTotalStars();
        ShowOutOf(StarTotals.TotalLevels);
        tweenMe.Show();
    }

    public void ShowMap() => ShowOutOf(StarTotals.Earlier);

    /// <summary>Counts the reachable total up to that of a newly opened world, then hides the panel.</summary>
    public void StartStarCounterUpdate()
    {
        tweenMe.Show();
        var total = StarTotals.GetStarCountForRegion(LevelProgressStore.GetMaxUnlockedLevel());
        // With level 21 newly reached, the total runs from 60 (one world) to 120 (two worlds) in
        // two seconds. Inside a world both ends are equal and the label stands still. The cast
        // drops fractions, so whole stars show throughout.
        Tween.Value(Owner, StarTotals.Earlier, total, 2, (float shown) => ShowOutOf((int)shown))
            .OnComplete(() => Tween.After(Owner, 1, () => tweenMe.CloseDisable()));
    }

    public void Close(Action? callback) => tweenMe.Close(() =>
    {
        tweenMe.Owner.Active = false;
        callback?.Invoke();
    });

    public override void OnClick()
    {
        base.OnClick();
        QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Buttons.CATEGORY, Analytics.MapButtons.ACTION, Analytics.MapButtons.MAP_STAR_BUTTON, -1);
        totalStars = LevelProgressStore.GetTotalStars();
        var earned = TextStrings.GetFmt(ID_EARNED_STARS_TEXT, $"{totalStars}/{StarTotals.TotalLevels}");
        QuibDialog.Instance.Show(
            earned + "\n" + TextStrings.Get(ID_EARNED_STARS_TEXT_NEW),
            TextStrings.Get(ID_EARNED_STARS),
            icon: SpriteLoader.Instance.iconStarPopUp,
            hostAnimName: "earn star2");
    }

    protected override void OnFirstFrame() => totalStars = LevelProgressStore.GetTotalStars();

    void ShowOutOf(int total) => starTxt.Set(StarTotals.Format(totalStars, total));
}
