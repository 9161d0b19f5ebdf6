/*
 * Fills one friend widget from a QuibasLBFriend and handles the clicks on it. Initialize may be
 * called again with another person, so it resets texts, badges and placeholder before the new
 * picture is requested. The picture arrives through a callback, which checks that the widget still
 * shows the person it was asked for. FriendClicked acts on whoever was shown last.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Shows one person, as a card of the leaderboard or a pin on the map. A layout has only the parts that it wants.</summary>
public sealed class QuibasLBFriendUI : Component
{
    public Image? photo;
    public Image? crown;
    public FriendFrame? frame;
    public QuibText? scoreText;
    public TruncateName? nameText;

    /// <summary>Stands in for a picture that cannot be had.</summary>
    public TruncateName? alternatePhotoText;

    public LBStar? star;
    public SceneObject? ropeObj;

    /// <summary>The picture's animation runs only for the player.</summary>
    public bool animateMyself;

    public QuibasLBFriend? user { get; private set; }

    public void Initialize(QuibasLBFriend shown)
    {
        user = shown;
        // An invitable friend has int.MaxValue as score, a mere ranking value, so a greeting is
        // shown instead. A score of 0 leaves the text empty.
        scoreText?.Set(shown.IsInvitable ? TextStrings.Get(ID_HELLO) : shown.Score >= 1 ? QuibStringLib.getNumberString(shown.Score) : "");
        nameText?.SetText(shown.Name);
        // Otherwise the previous person's name could stay over the new picture; it is set again
        // only if loading fails.
        alternatePhotoText?.SetText("");
        ShowBadges(shown);
        ShowPhoto(shown);
    }

    public void FriendClicked()
    {
        if (user is null)
        {
            return;
        }

        // Somebody without a Facebook id cannot be sent a request, so the click asks for the
        // friends permission, or is just logged if that is already granted.
        if (user.GetFbId() is { Length: > 0 } id)
        {
            QuibLog.Info("clicked fb friend: " + user.Name);
            if (user.IsInvitable)
            {
                FbAppRequestManager.Instance.SendInvite(id);
            }
            else
            {
                FbAppRequestManager.Instance.Poke(id, Communicator.GetSharingText());
            }
        }
        else if (FacebookManager.Instance.HasGrantedFriendsPermissions)
        {
            QuibLog.Warn($"Not fb user: {user.SocialId}  ,  {user.UserId}");
        }
        else
        {
            FacebookManager.Instance.LoginWithFriendsPermission();
        }
    }

    void ShowBadges(QuibasLBFriend shown)
    {
        var sprites = SpriteLoader.Instance.others;
        star?.Reset();
        // The empty text makes LBStar show its message picture, which is where setChildImage puts
        // the invitable sprite.
        star?.Set(
            shown.IsInvitable ? sprites.invitableStar : sprites.leaderboardStar,
            shown.IsInvitable ? "" : QuibStringLib.getNumberString(shown.GetMaxLevel()),
            setChildImage: shown.IsInvitable);
        if (Quibas.Instance.IsConnected)
        {
            frame?.Reset();
            if (shown.IsInvitable)
            {
                frame?.SetInvitable();
            }
        }

        crown.SetActive(shown.IsTopRanker);
        crown?.Sprite = sprites.winnerCrown;
    }

    void ShowPhoto(QuibasLBFriend shown)
    {
        if (photo is null)
        {
            return;
        }

        var placeholder = photo.Get<RandomImage>();
        // Has to precede LoadPhoto, which can call back before it returns, as it does with null
        // when it finds no source.
        placeholder?.Enabled = true;
        placeholder?.SetNow();
        shown.LoadPhoto(picture =>
        {
            // By the time a picture comes, the card may have been given to somebody else.
            if (!this.Exists() || user != shown)
            {
                return;
            }

            if (DownloadImage.IsValidTex2D(picture))
            {
                placeholder?.Enabled = false;
                photo.Sprite = picture;
            }
            else
            {
                alternatePhotoText?.SetText(shown.Name);
            }
        });
        if (animateMyself && photo.Get<Animator>() is { } animation)
        {
            // Rewound before it is switched off, in case the card last showed the player.
            animation.Restart();
            animation.Enabled = shown.IsMe;
        }
    }
}
