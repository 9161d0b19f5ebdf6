/*
 * Draws one boost's button and passes its presses on to the boost dialog. RefreshMe is the single
 * place that sets the look; it runs when the button is enabled, when BoostManager raises
 * BoostChanged, and when the forced lock is assigned or the boost is marked active. A press on a
 * locked button leads to a hint instead of the dialog.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The button of one boost: locked, counted or chosen.</summary>
public sealed class BoostButton : QuibButtonInteractable
{
    public required BoostType myBoost;
    public required Sprite face;
    public required Sprite lockedFace;
    public Sprite? chosenFace;
    public SceneObject? targetImg;
    public SceneObject? lockObj;
    public SceneObject? unlockInfo;
    public SceneObject? counterObj;
    public QuibText? counterText;
    public SceneObject? plusObj;
    /// <summary>
    /// Without this object the button never counts as selected, so chosenFace matters only where it
    /// is set.
    /// </summary>
    public SceneObject? selectedObj;

    /// <summary>
    /// Never reset, so a button explains its lock at most once, even after being disabled and
    /// enabled again.
    /// </summary>
    bool toastShown;

    /// <summary>Locks an endless boost that was not brought to the run, or has been used in it.</summary>
    public bool forcedLockBoost
    {
        get;
        set
        {
            field = value;
            RefreshMe();
        }
    }

    public bool IsUnlocked() => UnlockManager.Instance.IsUnlocked(myBoost) && !forcedLockBoost;

    /// <summary>Shows a boost that was granted free, which cannot be put back.</summary>
    public void MarkBoostActive()
    {
        // Lasts until the next OnEnable, which sets it afresh from IsFreeBoost.
        IsInteractable = false;
        RefreshMe();
    }

    public override void OnClick()
    {
        base.OnClick();
        if (!IsUnlocked())
        {
            ExplainLock();
        }
        else if (BoostDialogUI.HasInstance && (myBoost.IsPreLevelBoost() || GameplayController.Instance.CanLoadBoostBubble()))
        {
            BoostDialogUI.Instance.BoostButtonPressed(myBoost, Transform);
            // Set after the press has been handed over, so the boost is still unlocked while the
            // dialog deals with it. For other boosts this assigns false and only redraws.
            forcedLockBoost = Constants.Levels.IsGame() && myBoost.IsLoomvaleBoost();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // A boost that the level introduces is pressed through the lesson's spotlight.
        Require<CanvasGroup>().BlocksPointer = !(myBoost.IsPreLevelBoost() && myBoost.IsUnlocked(true));
        IsInteractable = !BoostManager.Instance.IsFreeBoost(myBoost);
        // The event is static and outlives the button, so OnDisable must detach the handler;
        // otherwise each enabling would add another. The refresh that follows catches up on
        // changes missed while disabled.
        BoostManager.BoostChanged += RefreshMe;
        RefreshMe();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BoostManager.BoostChanged -= RefreshMe;
    }

    void RefreshMe()
    {
        var unlocked = IsUnlocked();
        // Locked wins over selected, and selected over the count, so a chosen boost shows neither
        // counter nor plus. Otherwise a count above zero shows the counter, and zero or less the
        // plus.
        var selected = unlocked && selectedObj is not null && BoostManager.Instance.preLevelBoosts.Contains(myBoost);
        var count = BoostManager.Instance.GetBoostCount(myBoost);
        Require<Image>().Sprite = !unlocked ? lockedFace : selected ? chosenFace : face;
        targetImg.SetActive(unlocked);
        lockObj.SetActive(!unlocked);
        unlockInfo.SetActive(!unlocked);
        selectedObj.SetActive(selected);
        counterObj.SetActive(unlocked && !selected && count > 0);
        plusObj.SetActive(unlocked && !selected && count <= 0);
        counterText?.Set(QuibStringLib.getNumberString(count, true));
    }

    void ExplainLock()
    {
        // The flag is set only when the toast is really shown, so a press made while another toast
        // is visible leaves the hint for a later one.
        if (!toastShown && !myBoost.IsLoomvaleBoost() && !QuibToast.Instance.IsVisible())
        {
            toastShown = true;
            QuibToast.Instance.ShowQuib(TextStrings.Get(ID_PLAY_MORE), 1.5f);
        }
    }
}
