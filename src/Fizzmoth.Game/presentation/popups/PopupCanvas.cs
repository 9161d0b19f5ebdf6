namespace Fizzmoth.Game.Presentation;

/// <summary>Holds the popups that every scene can open, and hides them all whenever a scene loads.</summary>
public sealed class PopupCanvas : QuibSingletonSafe<PopupCanvas>
{
    public required SettingToggle settingUI;
    public PlaneTweener? quibasLeaderboardPlane;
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
        // PENDING(QuibasLBCanvas): build the friends' leaderboard (active), hold it below and set quibasLeaderboardPlane
        return new SceneObject(nameof(PopupCanvas)).Holding(livesShop, settings).With(new PopupCanvas
        {
            buyLifeUI = livesShop.Require<BuyLifeUI>(),
            settingUI = settings.Require<SettingToggle>(),
        });
    }

    public void Show(PopupType popup, string source, QuibPivot pivot) => ShowPopup(popup, source, pivot);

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
        // PENDING(QuibasLBCanvas): if (layerOrder != -1) { QuibasLBCanvas.Instance.SetCanvasOrder(layerOrder); }
        // PENDING(QuibasLBCanvas): if (!Quibas.Instance.ENABLED) { return; }
        // PENDING(QuibasLBCanvas): if (FacebookManager.Instance.IsLoggedIn) { plane.CloseWithoutDisable(); plane.Require<QuibasLBCanvas>().Show(() => plane.Show(), highscoreLB); return; }
        quibasLeaderboardPlane?.Show();
    }

    public void HideAll()
    {
        buyLifeUI.Close();
        settingUI.Close();
        quibasLeaderboardPlane?.Close();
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
        Scenes.Loaded -= OnSceneLoaded;
    }

    void OnSceneLoaded(Scene scene) => DisableAll();
}
