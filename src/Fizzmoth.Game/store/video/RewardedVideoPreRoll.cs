/*
 * Show fills the popup for one kind of gift and opens it. The video button then runs the stored
 * callback, saves the checkbox state into the setting of that same kind and closes the popup. The
 * callback and the kind stay in fields between the two calls, so a click before the first Show
 * does nothing.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Says what a video gives before it plays, until the player asks not to be told again.</summary>
public sealed class RewardedVideoPreRoll : Component
{
    public const string RewardedVideoPreRollContent = "RewardedVideoPreRoll";

    public QuibText headerTxt = null!;
    public QuibText boostDescriptionText = null!;
    public SceneObject coinContent = null!;
    public SceneObject boostContent = null!;

    /// <summary>The box of a pre-level boost, then that of an in-game one.</summary>
    public SceneObject[] giftBox = [];

    Action? onWatchVideo;
    /// <summary>
    /// The value that gets saved, which is the reverse of the checkbox: a checked box stores false.
    /// </summary>
    bool tick = true;
    RewardedVideoGiftType giftType;

    public PlaneTweener content => Require<PlaneTweener>();

    public void Show(Action onWatchVideo, RewardedVideoGiftType type)
    {
        (this.onWatchVideo, giftType) = (onWatchVideo, type);
        var isCoin = type == RewardedVideoGiftType.Coin;
        // False for a coin as well, which therefore gets the in-game description and second box
        // while boostContent is inactive.
        var isPreLevel = type == RewardedVideoGiftType.PreLevel_Boost;
        (coinContent.Active, boostContent.Active) = (isCoin, !isCoin);
        (giftBox[0].Active, giftBox[1].Active) = (isPreLevel, !isPreLevel);
        headerTxt.Set(TextStrings.Get(isCoin ? ID_REWARD_VIDEO : ID_SURPRISE_BOOST));
        boostDescriptionText.Set(TextStrings.Get(isPreLevel ? ID_SURPRISE_BOOST_DESCRIPTION_NEW : ID_SURPRISE_BOOST_DESCRIPTION_INGAME));
        Owner.Active = true;
        content.Show();
    }

    public void DontShowPreRoll(bool check) => tick = !check;

    public void VideoAdButtonClick()
    {
        if (onWatchVideo is null)
        {
            return;
        }

        // Runs before the saving, so an exception here leaves the setting unchanged and the popup
        // open.
        onWatchVideo();
        var choices = QuibSetting.Instance.userSetting;
        switch (giftType)
        {
            case RewardedVideoGiftType.Coin:
                Log.Write("Coin reward");
                choices.rewardedPreRoll = tick;
                break;
            case RewardedVideoGiftType.PreLevel_Boost:
                Log.Write("Pre level boost reward");
                choices.rewardedPreRoll_preLevelBoost = tick;
                break;
            // Takes in-game boosts, and would also take any kind added to the enum without a case
            // here.
            default:
                Log.Write("In-game boost reward");
                choices.rewardedPreRoll_ingameBooost = tick;
                break;
        }

        content.Close();
    }

    protected override void OnCreate() => Owner.Active = false;
}
