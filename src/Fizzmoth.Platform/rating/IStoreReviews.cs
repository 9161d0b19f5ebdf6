namespace Fizzmoth.Platform;

/// <summary>The ways to the game's reviews in the app store.</summary>
public interface IStoreReviews
{
    /// <summary>Leaves the game, which is paused until the player comes back.</summary>
    void OpenRatingPage();

    /// <summary>Asks for a rating without leaving the game; only iOS can.</summary>
    void RequestReview();
}
