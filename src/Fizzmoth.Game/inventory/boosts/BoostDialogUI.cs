/*
 * Takes the press of a boost and decides what follows. BoostButtonPressed sends a boost for use
 * during a level to TryUse and the others to TryChoose; when either returns false, Show opens the
 * dialog for it. A row then calls BuyBoostPressed, which pays through BoostManager, puts the new
 * boost to use or selects it, and closes. The boost and the spawn position of the last press are
 * kept in fields that these steps share. Showing the dialog stops the cannon, and the end of
 * closing decides whether it works again.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Answers the press of any boost: chooses it, uses it, or opens the dialog that explains and sells it.</summary>
public sealed class BoostDialogUI : QuibSingletonSafe<BoostDialogUI>
{
    public PlaneTweener content = null!;
    public QuibText titleText = null!;
    public QuibText descriptionText = null!;
    public Image icon = null!;
    public TweenMe coins = null!;
    public QuibButtonInteractable quibEscapeButton = null!;
    public BuyBoostItemUI[] buyBoostItems = [];

    BoostType myBoost;
    Transform? spawnPos;
    float configAdjustFactor = 1;

    /// <summary>False from the moment the dialog starts to close, so that a late click buys nothing.</summary>
    bool isSelling;

    public BoostApplier Applier { get; init; } = null!;

    static BoostManager Boosts => BoostManager.Instance;

    /// <summary>
    /// The cast drops the fraction: a cost of 25 with a factor of 0.5 gives 12.
    /// </summary>
    public int GetCost(BoostType boost) => (int)(configAdjustFactor * Boosts.GetOrigCost(boost));

    public void AwardBoost(BoostType boost, bool showToast) => Applier.AwardBoost(boost, showToast);

    public void ChangeToBoostBubble(BoostType boost) => Applier.ChangeToBoostBubble(boost);

    public void SpawnPreLevelBoost(BoostType boost) => BoostApplier.SpawnPreLevelBoost(boost);

    public void BoostButtonPressed(BoostType boost, Transform? from = null)
    {
        QuibLog.Dbg($"BoostButtonPressed: {boost}");
        // Within a level, presses count only while the bird is still trapped; outside one there is
        // no controller and this test is passed over.
        if (GameplayController.HasInstance && !GameplayController.Instance.birdStillTrapped)
        {
            return;
        }

        (myBoost, spawnPos) = (boost, from);
        // Endless boosts are let through during play because TryChoose applies them in the run
        // itself.
        if (BoostApplier.IsGameActive() && boost.IsPreLevelBoost() && !boost.IsLoomvaleBoost())
        {
            QuibLog.Error("Game is active and buying pre level boost");
        }
        else if (!BoostApplier.IsGameActive() && boost.IsGameplayBoost())
        {
            QuibLog.Error("Game is not active and buying game level boost");
        }
        else if (!(boost.IsGameplayBoost() ? TryUse(boost) : TryChoose(boost)))
        {
            // Reached only when the player has none to use or cannot choose the boost. The
            // argument turns on the guided purchase of the free pack.
            Show(boost.IsUnlocked(true));
        }
    }

    public void BuyBoostPressed(int count, int price)
    {
        if (!isSelling)
        {
            return;
        }

        // Copied because the delayed use below runs after this method, when another press may have
        // changed myBoost.
        var boost = myBoost;
        if (!Boosts.BuyBoost(boost, count, price))
        {
            // Nothing was bought, so the shop opens and the dialog stays open and selling; the
            // same pack can be pressed again afterwards.
            PopupCanvas.Instance.Show(PopupCanvas.PopupType.DIAMOND_SHOP, $"Boost.{boost}", QuibPivot.None);
            return;
        }

        if (boost.IsPreLevelBoost())
        {
            // The boost is now owned, so the same press that opened the dialog goes on to select
            // it.
            BoostButtonPressed(boost);
        }
        else if (BoostApplier.CanAwardBoost(boost))
        {
            QuibFirebaseAnalytics.SendBoostPackPurchased(count);
            // The use is put off by a frame, so that ClosePressed below starts closing the dialog
            // first.
            QuibTween.Instance.DelayFrame(() => TryUse(boost));
        }

        ClosePressed();
    }

    /// <summary>Grants a boost that a video has earned: to keep, or only for the coming start.</summary>
    public void AwardFreeBoost(BoostType boost, int count, ReasonLabel reasonLabel, bool saveBoost)
    {
        if (!saveBoost)
        {
            // The boost is only selected for the next start: nothing is added to the owned counts,
            // and count and reasonLabel play no part.
            Boosts.AddFreeAwardedBoost(boost);
            return;
        }

        Boosts.AddBoost(boost, count, showToast: true, reasonLabel, playAudio: true);
        // A press on a selected boost would deselect it, so only one not yet selected is pressed.
        if (!Boosts.preLevelBoosts.Contains(boost))
        {
            BoostButtonPressed(boost);
        }
    }

    public void ClosePressed()
    {
        isSelling = false;
        coins.CloseDisable();
        ShowLevelHeader(true);
        TutorialOverlay.Instance.Hide();
        // The flying icon is checked when closing ends, not now, so a boost still on its way to
        // the cannon keeps touch off.
        content.Close(() => SetCannon(!Applier.IsIconFlying));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        configAdjustFactor = AppConfig.ConfigAdjustFactor;
    }

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    static void ShowLevelHeader(bool show)
    {
        if (GameSceneController.HasInstance)
        {
            GameSceneController.Instance.ShowTopPanel(show, true);
        }
    }

    static void SetCannon(bool active)
    {
        if (GameplayController.HasInstance)
        {
            GameplayController.Instance.IsGameTouchActive = active;
        }
    }

    /// <summary>False if the player has none to choose.</summary>
    bool TryChoose(BoostType boost)
    {
        var endless = boost.IsLoomvaleBoost();
        if (endless && Constants.Levels.IsGame())
        {
            // It was paid for at the start of the run.
            AwardBoost(boost, false);
            return true;
        }

        // Endless boosts can be selected only on the map, even if the player owns some.
        if (Boosts.GetBoostCount(boost) <= 0 || !boost.IsPreLevelBoost() || (endless && !Constants.Levels.IsMap()))
        {
            return false;
        }

        QuibLog.Info(endless ? $"Toggle loomvale level boost :{boost}" : $"Toggle pre level boost :{boost}");
        // A second press takes the boost out again. That also returns true, so no dialog opens.
        Boosts.TogglePreLevelBoost(boost);
        return true;
    }

    /// <summary>False if the player has none to use.</summary>
    bool TryUse(BoostType boost)
    {
        // A blocked boost counts as handled: the toast gives the reason, nothing is spent and no
        // dialog opens to sell more.
        if (!BoostApplier.CanAwardBoost(boost))
        {
            QuibToast.Instance.Show(BoostCatalogue.GetBlockingReason(boost), 2.5f);
            return true;
        }

        if (!Boosts.SpendBoost(boost))
        {
            return false;
        }

        Applier.SpawingBubble(boost, spawnPos);
        return true;
    }

    void Show(bool showTutorialOverlay)
    {
        // Without a specific boost there is nothing to sell, so the dialog is closed instead.
        if (!myBoost.IsSpecific())
        {
            ClosePressed();
            return;
        }

        isSelling = true;
        titleText.Set(myBoost.GetName());
        descriptionText.Set(myBoost.GetDescription());
        icon.Sprite = SpriteLoader.Instance.GetBoostIconSprite(myBoost);
        // During the guided purchase the close button is off, leaving the free pack as the way on.
        quibEscapeButton.Enabled = !showTutorialOverlay;

        // Activating the rows makes them all interactable, so it comes first.
        content.Owner.Active = true;
        // With no free row lesson is null, all rows stay interactable and PointAt does nothing.
        var lesson = showTutorialOverlay ? Array.Find(buyBoostItems, row => row.IsFree(myBoost)) : null;
        foreach (var row in buyBoostItems)
        {
            row.Set(icon.Sprite, GetCost(myBoost), myBoost);
            row.IsInteractable = lesson is null || row == lesson;
        }

        content.Show(() => PointAt(lesson));
        ShowLevelHeader(false);
        coins.Show();
        SetCannon(false);
    }

    static void PointAt(BuyBoostItemUI? row)
    {
        if (row is not null)
        {
            TutorialOverlay.Instance.Show(row.Transform.Position, row, large: true, fullScreenButton: true, autoFire: true);
        }
    }

    void OnSceneLoaded(Scene scene)
    {
        // The dialog outlives the scene, so it is hidden at once here, without the closing
        // animation or its callback.
        if (scene == Scenes.Active)
        {
            isSelling = content.Owner.Active = false;
        }
    }
}
