/*
 * Follows the leaderboard entry just ahead of the running score and searches the ranking again
 * only when that entry is overtaken or the widget is clicked. OnEnable clears the earlier display
 * and decides whether there is anything to follow. Refresh then picks the entry, keeps its score
 * in winTargetScore and loads its picture, while OnUpdate merely compares that number with the
 * current score. A click logs in, sends the followed friend a request or pauses the level.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Shows during a level the next friend to beat, and the player's own picture once nobody is left ahead.</summary>
public sealed class FbFriend : QuibButtonBase
{
    public Image photo = null!;
    public QuibText score = null!;
    public SceneObject scorePlate = null!;
    public QuibText? myName;
    public required GameSceneController gameSceneController;

    bool IsEnabled;
    int winIndex = -1;

    /// <summary>0 while nobody is followed.</summary>
    long winTargetScore;

    /// <summary>The entry on show. The leaderboard may rebuild its list during the level.</summary>
    QuibasLBFriend? target;

    Photo? prevText2D;
    string? prevFallback;

    static int Score => GameplayController.HasInstance ? GameplayController.Instance.currentScore : 0;

    /// <summary>The highest-level board ranks by level numbers, which are no scores to beat.</summary>
    static List<QuibasLBFriend> Ranking =>
        QuibasLBCanvas.HasInstance && !QuibasLBCanvas.Instance.highLevelLB ? QuibasLBCanvas.Instance.LevelScoreList : [];

    public QuibasLBFriend? GetWin() => Ranking.ElementAtOrDefault(winIndex);

    public QuibasLBFriend? GetLose() => Ranking.ElementAtOrDefault(winIndex + 1);

    public override void OnClick()
    {
        base.OnClick();
        if (!FacebookManager.Instance.IsLoggedIn)
        {
            FacebookManager.Instance.Login();
            return;
        }

        // Fails both when nobody is followed and when the followed person has no Facebook id;
        // either way the click pauses the level instead.
        if (target?.GetFbId() is not { Length: > 0 } id)
        {
            Pause();
            return;
        }

        if (target.IsInvitable)
        {
            FbAppRequestManager.Instance.SendInvite(id);
        }
        else
        {
            FbAppRequestManager.Instance.Poke(id, null);
        }

        Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetScore("");
        IsEnabled = (Quibas.HasInstance && Quibas.Instance.IsInitialized && Ranking.Count > 0)
            || (QuibFacebookClient.HasInstance && QuibFacebookClient.Instance.QuibInvitableFriends.Count > 0);
        (photo.OverrideSprite, prevText2D, prevFallback) = (null, null, null);
        if (IsEnabled)
        {
            Refresh();
        }
    }

    protected override void OnUpdate()
    {
        // The comparison is strict: a target of 500 stays on show at 500 points and is replaced at
        // 501.
        if (IsEnabled && winTargetScore > 0 && winTargetScore < Score)
        {
            Refresh();
        }
    }

    // Only the settings can end a pause, and the pause locks their button.
    void Pause()
    {
        if (gameSceneController.settingButton.Interactable)
        {
            gameSceneController.PauseGame(true);
            PopupCanvas.Instance.ShowPopup(PopupCanvas.PopupType.SETTING, nameof(FbFriend), QuibPivot.None);
        }
    }

    void Refresh()
    {
        myName?.Set("");
        // Searching from the end finds the nearest rival only in a list sorted from high to low.
        // With entries of 900, 500 and 200 and a score of 300, winIndex is 1, GetWin gives 500 and
        // GetLose 200. With nobody ahead it is -1, and GetWin gives null.
        winIndex = Ranking.FindLastIndex(entry => !entry.IsInvitable && entry.Score > Score);
        var next = target = GetWin();
        winTargetScore = next?.Score ?? 0;
        SetScore($"{next?.Score}");
        if (next is not null)
        {
            next.LoadPhoto(picture =>
            {
                // A slow picture may arrive after the widget is gone or has moved on to another
                // rival.
                if (this.Exists() && target == next)
                {
                    TweenSprite(picture, next.Name);
                }
            });
        }
        else if (QuibasLBCanvas.HasInstance && QuibasLBCanvas.Instance.MyPhoto is { } mine)
        {
            // No int score can exceed this, so OnUpdate stops refreshing once the player leads.
            winTargetScore = long.MaxValue;
            TweenSprite(mine, "");
        }
    }

    void SetScore(string text)
    {
        scorePlate.Active = text.Length > 0;
        score.Set(text);
    }

    void TweenSprite(Photo? picture, string fallbackName)
    {
        // Repeating the same picture and name would only restart the fade, and a null picture
        // leaves the present one standing.
        if (picture is null || (picture == prevText2D && fallbackName == prevFallback))
        {
            return;
        }

        (prevText2D, prevFallback) = (picture, fallbackName);
        Tween.Cancel(photo.Owner);
        TweenAlpha(0.1f, 0.4f).OnComplete(() =>
        {
            var isValid = DownloadImage.IsValidTex2D(picture);
            photo.OverrideSprite = isValid ? picture : null;
            myName?.Set(isValid ? "" : fallbackName);
            TweenAlpha(1, 0.6f);
        });
    }

    Tween TweenAlpha(float alpha, float seconds) => Tween.Fade(photo.Owner, alpha, seconds).RealTime();
}
