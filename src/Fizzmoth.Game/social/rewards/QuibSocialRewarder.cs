/*
 * Decides which social actions can pay, starts them and passes the earnings to SocialRewardsUI.
 * Callers ask IsAvailable, then call Act with the reward to be paid; invites, posts and logins
 * come back through Settle, which restarts the action's timer before paying, while a finished
 * video pays directly. Gem amounts are drawn by SetCoinReward and stay in coinRewards until the
 * next draw. Initialize has to run before a login can be settled, because it subscribes to the
 * login event.
 */
using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Social;

/// <summary>Knows which social actions pay now, carries them out, and puts what they earn on the collect button.</summary>
public sealed class QuibSocialRewarder : QuibSingleton<QuibSocialRewarder>
{
    /// <summary>A developer's switch that lifts the level and spending gates.</summary>
    public static bool TEST_SOCIAL_REWARDS;

    const string FbLoginKey = "SocialRewarder.FbLoginKey";
    const string FbInviteKey = "SocialRewarder.FbInviteKey";
    const string FbPostKey = "SocialRewarder.FbPostKey";
    const string TwitterPostKey = "SocialRewarder.TwitterPostKey";
    const int FbLoginHours = 1000;
    const int FbInviteHours = 48;
    const int FbPostHours = 120;
    const int TwitterPostHours = 120;
    const int HoursToFirstLogin = 24;
    const int BigSpender = 25;

    Dictionary<RewardAction, int> coinRewards = [];
    /// <summary>
    /// The login event carries no reward, so it waits here. It is null when a login comes before
    /// any was started from here, and then nothing is paid.
    /// </summary>
    Reward? pendingFbLoginReward;

    public static event Action OnRewarded = () => { };

    static FacebookManager Network => FacebookManager.Instance;

    static int HighestLevel => UnlockManager.Instance.MaxLevelUnlocked;

    public void Initialize()
    {
        if (TEST_SOCIAL_REWARDS)
        {
            QuibLog.Error("--- TESTING QuibSocialRewarder -- ");
        }

        // Removing first keeps a second call from subscribing twice, which would settle each login
        // twice.
        FacebookManager.OnLogin -= OnFbLogin;
        FacebookManager.OnLogin += OnFbLogin;
        QuibEventManager.Instance.RegisterEventHours(FbLoginKey, HoursToFirstLogin, FbLoginHours);
    }

    public bool CanShowRewards() =>
        TEST_SOCIAL_REWARDS || (HighestLevel >= UnlockManager.SOCIAL_REWARD_LEVEL && LocalAnalytics.Instance.GetDollarsInAppPurchase() < BigSpender);

    /// <summary>Whether the way to the rewards is offered. The login alone is no reason to.</summary>
    public bool IsRewardsAvailable() => CanShowRewards() && (CanRewardPostToFb() || CanRewardInvite() || CanShowVideo());

    /// <summary>
    /// TWITTER_POST and INSTALL_APP fall to the last case, so they are never on offer and never
    /// count in the total, even where a gem amount was drawn.
    /// </summary>
    public bool IsAvailable(RewardAction action) => action switch
    {
        RewardAction.FB_LOGIN => CanRewardFbLogin(),
        RewardAction.FB_INVITE => CanRewardInvite(),
        RewardAction.FB_POST => CanRewardPostToFb(),
        RewardAction.WATCH_VIDEO => CanShowVideo(),
        _ => false,
    };

    /// <summary>
    /// Availability is checked again here because it may have changed since the row was drawn. An
    /// action that no longer qualifies matches no case and does nothing.
    /// </summary>
    public void Act(RewardAction action, Reward reward)
    {
        switch (action)
        {
            case RewardAction.FB_LOGIN when CanRewardFbLogin():
                FbLogin(reward);
                break;
            case RewardAction.FB_INVITE when CanRewardInvite():
                FbAppRequestManager.Instance.InviteAll(sent => Settle(sent, ID_SOCIAL_REWARD_FB_INVITE_ERROR, FbInviteKey, FbInviteHours, reward));
                break;
            case RewardAction.FB_POST when CanRewardPostToFb():
                FbAppRequestManager.Instance.ShareMe(sent => Settle(sent, ID_SOCIAL_REWARD_FB_POST_ERROR, FbPostKey, FbPostHours, reward));
                break;
            case RewardAction.WATCH_VIDEO when CanShowVideo():
                QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Ads.CATEGORY, Analytics.Ads.VIDEO, "SocialRewarder", 1);
                AdvManager.Instance.ShowRewardedVideo(() => RewardUser(reward));
                break;
        }
    }

    /// <summary>Draws a fresh gem amount for every action.</summary>
    public void SetCoinReward() => coinRewards = Enum.GetValues<RewardAction>().ToDictionary(action => action, GetGemRewards);

    public int GetCoinReward(RewardAction action) => coinRewards.GetValueOrDefault(action);

    /// <summary>
    /// If the login drew 5, the invite 3 and the video 2, and only the invite and the video are
    /// available, the total is 5.
    /// </summary>
    public int GetTotalRewardValue() => coinRewards.Where(offer => IsAvailable(offer.Key)).Sum(offer => offer.Value);

    /// <summary>
    /// Passes no reward: a successful post restarts its timer if that was ready, but pays nothing.
    /// </summary>
    public void TwitterPostComplted(bool succeeded)
    {
        QuibLog.Info("TwitterPostComplted: " + succeeded);
        Settle(succeeded, ID_SOCIAL_REWARD_FB_POST_ERROR, TwitterPostKey, TwitterPostHours, null);
    }

    static int GetGemRewards(RewardAction action) => action switch
    {
        RewardAction.FB_LOGIN => QuibRandom.pickRandom(AppConfig.GoldGiftFbLogin),
        RewardAction.FB_INVITE => QuibRandom.pickRandom(AppConfig.GoldGiftFbInvite),
        RewardAction.FB_POST or RewardAction.TWITTER_POST => QuibRandom.pickRandom(AppConfig.GoldGiftFbTwitterPost),
        RewardAction.WATCH_VIDEO => QuibRandom.pickRandom(AppConfig.GoldGiftRewardedVideo),
        _ => 0,
    };

    static bool IsReady(string timer) => QuibEventManager.Instance.IsReady(timer, true);

    static bool CanRewardFbLogin() => !Network.HasGrantedFriendsPermissions && IsReady(FbLoginKey);

    /// <summary>
    /// At least eleven friends must be left to invite; a null list compares as false. The friends
    /// are fetched last, after the cheaper conditions have passed. The test switch lifts only the
    /// level gate.
    /// </summary>
    static bool CanRewardInvite() =>
        (TEST_SOCIAL_REWARDS || HighestLevel >= UnlockManager.FB_INVITE_LEVEL)
        && Network.IsValidLogin
        && IsReady(FbInviteKey)
        && FbAppRequestManager.Instance.LastInvitedHoursGap(FbInviteHours)
        && GetInvitableFriends()?.Length > 10;

    static bool CanRewardPostToFb() =>
        (AppConfig.TEST || HighestLevel >= UnlockManager.SOCIAL_REWARD_LEVEL) && Network.IsValidLogin && IsReady(FbPostKey);

    static bool CanShowVideo() => !AdvManager.Instance.IsPremiumUser() && AdvManager.Instance.HasRewardedVideo(cache: false);

    static string[]? GetInvitableFriends() => FbAppRequestManager.Instance.ToFbArray(includeFriends: false);

    /// <summary>
    /// Without a SocialRewardsUI there is no collect button to hold the reward, so it is dropped
    /// and OnRewarded is not raised.
    /// </summary>
    static void RewardUser(Reward? reward)
    {
        if (reward is not null && SocialRewardsUI.HasInstance)
        {
            SocialRewardsUI.Instance.RewardUser(reward);
            OnRewarded();
        }
    }

    void FbLogin(Reward reward)
    {
        // Has to be stored before either login call, since OnFbLogin reads it.
        pendingFbLoginReward = reward;

        // A plain login would only announce the one that lacks the permission.
        if (Network.IsValidLogin)
        {
            Network.LoginWithFriendsPermission();
        }
        else
        {
            Network.Login();
        }
    }

    /// <summary>
    /// Success means the friends permission, not the login itself: a player who logs in but
    /// withholds it gets the failure message and no reward.
    /// </summary>
    void OnFbLogin() => Settle(Network.HasGrantedFriendsPermissions, ID_FB_CANT_CONNECT, FbLoginKey, FbLoginHours, pendingFbLoginReward);

    /// <summary>
    /// Common end of the timed actions. A failure shows its message and leaves the timer alone, so
    /// the player can try again.
    /// </summary>
    void Settle(bool succeeded, Localization.rowIds failure, string timer, int cooldownHours, Reward? reward)
    {
        // The answer may arrive after this object has been destroyed.
        if (!this.Exists())
        {
            return;
        }

        if (!succeeded)
        {
            QuibToast.Instance.Show(TextStrings.Get(failure));
        }
        else if (IsReady(timer))
        {
            QuibEventManager.Instance.ResetRegisterEventHours(timer, cooldownHours);
            RewardUser(reward);
        }
    }

    public sealed record Reward(RewardType type = RewardType.LIFE, int quantity = 1)
    {
        public override string ToString() => $"[{type}:{quantity}]";
    }
}
