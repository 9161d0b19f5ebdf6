/*
 * Gathers assorted single pictures under names that say where they are used, each fetched from Art
 * by path when read. Several names can share one picture, so changing a path here alters only that
 * one use.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The pictures that belong to no family.</summary>
public sealed class OtherSprites
{
    public Sprite giftBox => Art.Get("portraits/gift-pink");
    public Sprite adminGift => Art.Get("portraits/gift-blue");
    public Sprite warningIcon => Art.Get("items/warning");
    public Sprite leaderboardStar => Art.Get("icons/star");
    public Sprite invitableStar => Art.Get("icons/star_empty");
    /// <summary>
    /// Shares icons/star with leaderboardStar, while invitableStar has the empty star.
    /// </summary>
    public Sprite questStar => Art.Get("icons/star");
    public Sprite winnerCrown => Art.Get("items/crown");
    public Sprite comingSoon => Art.Get("map/coming-soon");
    public Sprite purchaseFailed => Art.Get("items/purchase-failed");
    public Sprite bubbleHeart => Art.Get("bubbles/heart");
    public Sprite inviteFriends => Art.Get("items/invite-friends");
    /// <summary>
    /// The same picture as the plain gem icon in GemSprites.
    /// </summary>
    public Sprite bonusLevelCoin => Art.Get("icons/gem");
    public Sprite bonusLevelTimer => Art.Get("icons/clock");
    public Sprite collectiableKeySilver => Art.Get("items/key-silver");
    public Sprite collectiableKeyGold => Art.Get("items/key-gold");
    public Sprite loomvaleTicketIcon => Art.Get("items/ticket");
    public Sprite loomvaleTornTicketIcon => Art.Get("items/ticket-torn");
}
