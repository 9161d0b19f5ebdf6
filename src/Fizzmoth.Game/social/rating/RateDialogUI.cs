/*
 * Draws a gem offer each time the dialog is enabled and decides by timing alone whether it was
 * earned. RateNow notes the moment of the tap, a pause soon after counts as leaving for the store,
 * and the next resume judges how long the player was away. The flag addCoinsOnAppResume carries
 * the verdict from pause to resume, and is cleared so that one visit is judged once.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Offers gems for a rating, and pays them to a player who has plausibly been to the store.</summary>
public sealed class RateDialogUI : Component
{
    const int RATE_ME_DELAY = 10;
    const int LeaveWithinSeconds = 7;

    public PlaneTweener tweenObj = null!;
    public QuibText descriptionTxt = null!;
    public QuibText rewardedCoinsText = null!;

    int offeredCoins;
    bool addCoinsOnAppResume;
    DateTime exitTime;

    double SecondsSinceTap => (Time.UtcNow - exitTime).TotalSeconds;

    public void RateNow()
    {
        RatePrompter.Instance.Rate();
        exitTime = Time.UtcNow;
    }

    public void LaterClicked()
    {
        RatePrompter.Instance.RemindLater();
        Hide();
    }

    public void Hide() => tweenObj.CloseDisable();

    protected override void OnEnable()
    {
        descriptionTxt.Set(Communicator.RateMeDialog());
        offeredCoins = QuibRandom.pickRandom(AppConfig.GoldGiftRate);
        rewardedCoinsText.Set($"{offeredCoins}");
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            // Without a tap exitTime is still the year 1, so an ordinary pause is far outside the
            // seven seconds.
            addCoinsOnAppResume = SecondsSinceTap < LeaveWithinSeconds;
            if (addCoinsOnAppResume)
            {
                QuibLog.Dbg("game is paused by rate click button");
            }
        }
        else if (addCoinsOnAppResume)
        {
            JudgeVisit();
            QuibLog.Dbg("removing  addCoinsOnAppResume");
            addCoinsOnAppResume = false;
        }
    }

    static void AddingCoins(int gems) => GiftManager.Instance.AddGems(gems, ReasonLabel.RateGift);

    void JudgeVisit()
    {
        QuibLog.Dbg("game resume time  = " + SecondsSinceTap);
        // Counted from the tap, not from the pause: a tap at 0, a pause at 1 and a resume at 9
        // give 9, which is too short; a resume at 15 pays.
        var hasRated = SecondsSinceTap > RATE_ME_DELAY;
        // Rate has already marked this version as rated, so a short visit must take that mark
        // back.
        RatePrompter.Instance.RatedThisVersion = hasRated;
        if (hasRated)
        {
            AwardCoins();
            Hide();
        }
        else
        {
            QuibLog.Warn("Faking for coins");
            QuibToast.Instance.Show(TextStrings.Get(ID_FAKE_REVIEW_TEXT), 8);
        }
    }

    void AwardCoins()
    {
        var gems = offeredCoins;
        QuibLog.Info("Awarding: " + gems);
        QuibDialog.Instance.Show(TextStrings.GetFmt(ID_ADDED_GOLD, gems), TextStrings.Get(ID_THANK_YOU), [TextStrings.Get(ID_OK)]);

        // Not tied to this dialog, which has closed by then.
        QuibTween.Instance.Delay(2, () => AddingCoins(gems));
    }
}
