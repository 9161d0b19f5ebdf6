/*
 * Builds the settings screen, the life shop and the friends' leaderboard under one object, then
 * opens, closes and deactivates them on request. ShowPopup picks the target by type and passes the
 * diamond shop on to the ShopUI singleton, while ShowFBPopup handles the leaderboard. The first
 * frame deactivates the three held popups and subscribes to scene loads, so that a later load
 * deactivates them again until OnDestroy unsubscribes.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Holds the popups that every scene can open, and hides them all whenever a scene loads.</summary>
public sealed class PopupCanvas : QuibSingletonSafe<PopupCanvas>
{
    public required SettingToggle settingUI;
    public required PlaneTweener quibasLeaderboardPlane;
    public required BuyLifeUI buyLifeUI;

    /// <summary>Only the first three open through <see cref="ShowPopup"/>.</summary>
    public enum PopupType
    {
        DIAMOND_SHOP,
        LIFE_SHOP,
        SETTING,
        QUIBAS_LEADERBOARD,
        HOW_TO_PLAY,
    }

    /// <summary>The popups start out active, so that they are created; the holder hides them on its first frame.</summary>
    public static SceneObject Build()
    {
        var settings = SettingsScreen.Build();
        var livesShop = LivesShopScreen.Build();
        var friends = LeaderboardScreen.Build();
        return new SceneObject(nameof(PopupCanvas)).Holding(livesShop, settings, friends).With(new PopupCanvas
        {
            buyLifeUI = livesShop.Require<BuyLifeUI>(),
            quibasLeaderboardPlane = friends.Require<PlaneTweener>(),
            settingUI = settings.Require<SettingToggle>(),
        });
    }

    public void Show(PopupType popup, string source, QuibPivot pivot) => ShowPopup(popup, source, pivot);

    /// <summary>
    /// Only the diamond shop receives the source; the life shop and the settings take just the
    /// pivot.
    /// </summary>
    public void ShowPopup(PopupType popup, string source, QuibPivot pivot)
    {
        switch (popup)
        {
            case PopupType.DIAMOND_SHOP:
                ShopUI.Instance.Show(source, pivot);
                break;
            case PopupType.LIFE_SHOP:
                buyLifeUI.Show(pivot);
                break;
            case PopupType.SETTING:
                settingUI.Show(pivot, false);
                break;
            default:
                QuibLog.Error($"Invalid popup:{popup}");
                break;
        }
    }

    /// <summary>Opens the friends' leaderboard; a <paramref name="layerOrder"/> of -1 leaves its sorting order as it is.</summary>
    public void ShowFBPopup(string source, bool highscoreLB, int layerOrder)
    {
        var (plane, board) = (quibasLeaderboardPlane, quibasLeaderboardPlane.Require<QuibasLBCanvas>());
        // The order is set before the checks below, so it stays changed even when Quibas is off
        // and nothing opens.
        if (layerOrder != -1)
        {
            board.SetCanvasOrder(layerOrder);
        }

        if (!Quibas.ENABLED)
        {
            return;
        }

        if (FacebookManager.Instance.IsLoggedIn)
        {
            plane.CloseWithoutDisable();
            // The plane opens from the callback given to the board, so the board decides when it
            // appears. A player who is not logged in gets the plane at once.
            board.Show(() => plane.Show(), highscoreLB);
        }
        else
        {
            plane.Show();
        }
    }

    /// <summary>
    /// Goes through the popups' own closing calls, whereas DisableAll switches their objects off
    /// directly. Neither touches ShopUI.
    /// </summary>
    public void HideAll()
    {
        buyLifeUI.Close();
        settingUI.Close();
        HideQuibasLeaderboard.Hide();
    }

    public void DisableAll()
    {
        settingUI.SetActive(false);
        buyLifeUI.SetActive(false);
        quibasLeaderboardPlane.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        DisableAll();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Without this the event would still call DisableAll on a destroyed holder.
        Scenes.Loaded -= OnSceneLoaded;
    }

    void OnSceneLoaded(Scene scene) => DisableAll();
}
