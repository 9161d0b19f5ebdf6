using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Endless;

/// <summary>The map's way into the endless mode. Its ticket fills up as the next free one draws near.</summary>
public sealed class LoomvaleButton() : DialogMapButton<LoomvalePreRollUI>(LoomvaleScreen.Name), IUpdate
{
    public required SortingGroup buttonCanvas;
    public required Animator loomvaleAnim;
    public required Image loomvaleTicket;
    public required MoveMeManipulated ticketMover;

    /// <summary>Takes the button's place while the mode is switched off.</summary>
    public SceneObject? backupBtnObj;

    bool isLocked;

    /// <summary>A ticket was held at the last refresh.</summary>
    bool isUnlocked;

    int? updaterId;

    /// <summary>The share of the wait that has passed, in whole quarters.</summary>
    public static float RefillFill(TimeSpan remaining) => (1 - (remaining.TotalSeconds / AppConfig.LOOMVALE_LIFE_TIMER_SEC)) switch
    {
        > 0.75 => 0.75f,
        > 0.5 => 0.5f,
        > 0.25 => 0.25f,
        _ => 0,
    };

    public override void OnClick()
    {
        QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Buttons.CATEGORY, Analytics.MapButtons.ACTION, Analytics.MapButtons.MAP_LOOMVALE_BUTTON);
        OpenDialog(popup =>
        {
            popup.RefLoomvaleButton = this;
            popup.Show();
        });
    }

    public void Initialize()
    {
        isUnlocked = LoomvaleManager.Instance.IsAvailable();
        loomvaleAnim.SetWiggling(isUnlocked);
        loomvaleTicket.FillAmount = isUnlocked ? 1 : RefillFill(LoomvaleManager.Instance.GetRemainingTime());
    }

    public void FlyTicketToDestination(Transform destination, Action callback)
    {
        loomvaleAnim.SetWiggling(false);
        loomvaleTicket.FillAmount = 0;
        ticketMover.destroyOnReach = false;
        ticketMover.Show(destination.Position, callback);
    }

    /// <summary>Lifts the button over a popup, where it is only to be looked at, or puts it back.</summary>
    public void UpdateTicketLayer(bool enable, int sortingOrder)
    {
        IsInteractable = !enable;
        buttonCanvas.OverridesSorting = enable;
        if (enable)
        {
            Initialize();
            buttonCanvas.Order = sortingOrder;
        }
    }

    void IUpdate.QuibUpdate()
    {
        if (IsRunning && !isLocked && !isUnlocked && LoomvaleManager.Instance.IsAvailable())
        {
            Initialize();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        updaterId = QuibUpdateManager.Register(this);
        backupBtnObj.SetActive(!GlobalData.IsLoomvaleActive);
        if (!GlobalData.IsLoomvaleActive)
        {
            Owner.Active = false;
            return;
        }

        isLocked = UnlockManager.Instance.MaxLevelUnlocked < UnlockManager.LOOMVALE_LEVEL;
        Require<LockedLook>().Set(isLocked);
        if (isLocked)
        {
            loomvaleAnim.SetWiggling(false);
        }
        else
        {
            Initialize();
        }
    }

    protected override void OnFirstFrame()
    {
        var routes = GiftUI.Instance.routes;
        routes[GiftManager.GiftType.LOOMVALE_TICKET] = routes[GiftManager.GiftType.LOOMVALE_TICKET] with { Destination = Transform };
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        updaterId = QuibUpdateManager.DeRegister(updaterId);
    }
}
