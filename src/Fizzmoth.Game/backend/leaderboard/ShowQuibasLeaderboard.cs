/*
 * Asks PopupCanvas for the board when the object is enabled, and again on a login while it stays
 * enabled. Disabling it calls off an opening that is still delayed and hides the board.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Keeps the friends' leaderboard open for as long as its object shows.</summary>
public sealed class ShowQuibasLeaderboard : Component
{
    public const int DefaultOrder = 8;

    public bool showOnlyIfFBConnected;

    /// <summary>Any value above 0 means one second.</summary>
    public float addDelay;

    public int sortingOrder = DefaultOrder;
    public bool showHighscoreLB;

    int? tweenId;

    public void Check()
    {
        // Nothing is lost by returning here, since OnEnable has attached this method to OnLogin
        // and it runs again then.
        if (showOnlyIfFBConnected && !FacebookManager.Instance.HasGrantedFriendsPermissions)
        {
            return;
        }

        // A login can lead here while a delayed opening is pending; without the cancel, both would
        // go off.
        Tween.Cancel(tweenId);
        if (addDelay > 0)
        {
            tweenId = Tween.After(Owner, 1, ShowNow).Id;
        }
        else
        {
            ShowNow();
        }
    }

    protected override void OnEnable()
    {
        FacebookManager.OnLogin += Check;
        Check();
    }

    protected override void OnDisable()
    {
        FacebookManager.OnLogin -= Check;
        Tween.Cancel(tweenId);
        HideQuibasLeaderboard.Hide();
    }

    void ShowNow()
    {
        if (PopupCanvas.HasInstance)
        {
            PopupCanvas.Instance.ShowFBPopup(Scenes.Active.Name, showHighscoreLB, sortingOrder);
        }
    }
}
