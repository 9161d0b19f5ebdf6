namespace Fizzmoth.Game.Social;

/// <summary>Something that a player can do for a small reward.</summary>
public enum RewardAction
{
    FB_LOGIN,
    FB_INVITE,
    FB_POST,
    TWITTER_POST,
    WATCH_VIDEO,
    INSTALL_APP,
}
