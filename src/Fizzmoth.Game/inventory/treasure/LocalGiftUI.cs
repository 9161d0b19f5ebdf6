/*
 * Runs the map's treasure button on top of the countdown in PlayGiftManager. QuibUpdate refreshes
 * the timer text and turns the button ready once the time has run out; a tap then draws the
 * rewards and opens the choice of boxes, while an early tap opens a dialog whose text keeps
 * counting. Giving a gift starts the next countdown and puts the button back to waiting. ShowReady
 * is where the ready flag and its looks change together.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The map's treasure button: it counts down, calls for a tap when it is due, and holds the rewards on offer.</summary>
public sealed class LocalGiftUI : QuibUpdater
{
    const float OpeningDelay = 0.1f;

    public UnicodeManualText timerText = new();
    public Animator anim = null!;
    public FreeGiftUI freeGiftUI = null!;
    public SceneObject Footer = null!;

    bool isGiftReady;
    bool isLocked;
    /// <summary>
    /// The last dialog opened by an early tap, kept so that QuibUpdate can renew its countdown.
    /// </summary>
    QuibDialogUI? quibdialogUI;

    public GiftManager.GiftReward[] Rewards { get; private set; } = [];

    static string Countdown => PlayGiftManager.Instance.GetRemainingTimeString();

    static string KeepPlaying => TextStrings.GetFmt(ID_LOCAL_GIFT_IN, Countdown);

    SceneObject TimerHolder => timerText.Owner.Parent!;

    public static SceneObject Build(out LocalGiftUI treasure)
    {
        treasure = new LocalGiftUI();
        var button = SideButton.Build("Treasure", SpriteLoader.Instance.mapIcon.localGift).Out(out SceneObject face, "Face");
        treasure.anim = face.Add(SideButton.Wiggle(face));

        treasure.Footer = Kit.Group("Footer", Kit.Plate("Ready", "kit/button_green", 168, 58).At(0, -72).Holding(
            Kit.Text(ID_READY, TextStyle.LightSmall with { Size = 32, Outline = Palette.OutlineOn(Tone.Green) }, 136, 42).At(0, 4)));
        return button.Holding(treasure.Footer, SideButton.Strip(treasure.timerText))
            .With(new CancelAutoPlayButton()).OnClick(treasure.ButtonClicked).With(treasure);
    }

    public void ButtonClicked()
    {
        if (ShowAdPopup.HasInstance)
        {
            ShowAdPopup.Instance.DialogUI.OrNull()?.ButtonClicked(" Local Gift");
        }

        SideButton.ReportClick("MapLocalGift", "LocalGift");

        // The treasure may have fallen due since the last tick.
        QuibUpdate();
        if (isGiftReady)
        {
            AwardGift();
        }
        else
        {
            quibdialogUI = QuibDialog.Instance.Show(
                KeepPlaying, TextStrings.Get(ID_TREASURE), icon: SpriteLoader.Instance.others.giftBox, hostAnimName: "cross promo");
        }
    }

    /// <summary>
    /// Drawing neither restarts the countdown nor clears the ready state; GiveGift does both.
    /// </summary>
    public void AwardGift()
    {
        // One reward for each box, drawn before the panel opens so that GiveSelectedGift can look
        // up the chosen one by its index.
        Rewards = TreasureDraw.GetLocalGifts(freeGiftUI.giftBoxes.Count);
        Tween.After(Owner, OpeningDelay, freeGiftUI.Show);
    }

    public void GiveSelectedGift(int selected, Vector2 position, Action? onAwarded) => GiveGift(Rewards[selected], position, onAwarded);

    public void GiveRandomGift(Vector2? initialPos) => GiveGift(TreasureDraw.NewLocalGift(), initialPos, null);

    public void GiveGift(GiftManager.GiftReward gift, Vector2? initialPos, Action? onAwarded)
    {
        // The countdown restarts first, because ResetGift writes the remaining time into the
        // label.
        PlayGiftManager.Instance.Reset();
        ResetGift();
        GiftManager.Instance.GiveGift(gift, initialPos, onAwarded);
    }

    public void MarkGiftAsReady() => ShowReady(true);

    public void ResetGift() => ShowReady(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        // Worked out before ResetGift, which shows the timer only when the treasure is not locked.
        isLocked = !AppConfig.TEST && UnlockManager.Instance.MaxLevelUnlocked < UnlockManager.LocalGiftUnlockLevel;
        Require<LockedLook>().Set(isLocked);
        // Starts as waiting even when the treasure is due; a later QuibUpdate finds that out.
        ResetGift();
    }

    protected override void QuibUpdate()
    {
        // A ready treasure needs no more counting, and a locked one must not turn ready here.
        if (isGiftReady || isLocked)
        {
            return;
        }

        if (PlayGiftManager.Instance.IsAvailable())
        {
            MarkGiftAsReady();
        }

        timerText.SetPlain(Countdown);
        quibdialogUI.OrNull()?.descriptionTxt.Set(KeepPlaying);
    }

    void ShowReady(bool ready)
    {
        isGiftReady = ready;
        anim.SetWiggling(ready);
        Footer.Active = ready;
        TimerHolder.Active = !ready && !isLocked;
        timerText.SetPlain(Countdown);
    }
}
