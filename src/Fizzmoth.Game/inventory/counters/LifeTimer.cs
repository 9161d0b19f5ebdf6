/*
 * Redraws the heart on each update and then takes one of three ways: the time left of infinite
 * life, the refill with its countdown, or the text for full lives. The refill turns the finished
 * periods of EVENT_LIFE_TIMER into lives. LifeChanged redraws the heart between updates as well.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Shows the lives and the wait for the next. It is also what refills them: no widget on screen, no refill.</summary>
public sealed class LifeTimer : QuibUpdater
{
    public UnicodeManualText lifeTimerText = new();
    public QuibText? lifeCountText;
    public Image? heartIcon;
    public SceneObject? infiniteImg;
    public Sprite? normalIcon;
    public Sprite? infiniteIcon;

    /// <summary>
    /// The state found by the last update that had no infinite life. It starts false, so a new
    /// widget does not restart a wait already under way.
    /// </summary>
    bool isFull;

    static ItemManager Wallet => ItemManager.Instance;

    static QuibEventManager Timers => QuibEventManager.Instance;

    protected override void OnFirstFrame() => QuibUpdate();

    protected override void OnEnable()
    {
        base.OnEnable();
        ItemManager.LifeChanged += ShowHeart;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ItemManager.LifeChanged -= ShowHeart;
    }

    protected override void QuibUpdate()
    {
        ShowHeart();
        if (Wallet.HasInfiniteLife)
        {
            lifeTimerText.SetPlain(Wallet.GetInfiniteTimeRemaining().ToQuibString());
            return;
        }

        if (!Wallet.IsLifeFull())
        {
            // Lives were full before and are not now, so the wait starts afresh; otherwise time
            // that passed while they were full could count towards the next life.
            if (isFull)
            {
                Timers.ResetEvent(ItemManager.EVENT_LIFE_TIMER);
            }

            AddLifesFromTimer();
        }

        // Asked again because the refill may just have filled the lives, in which case the
        // countdown gives way to the text for full.
        isFull = Wallet.IsLifeFull();
        if (isFull)
        {
            lifeTimerText.SetUnicode(TextStrings.Get(ID_FULL));
        }
    }

    void ShowHeart()
    {
        var infinite = Wallet.HasInfiniteLife;
        // Infinite life can be drawn on the heart only with both an image and an icon for it.
        // Without them, the count's text shows the remaining time instead.
        var heartShowsIt = heartIcon is not null && infiniteIcon is not null;
        heartIcon?.Sprite = (infinite ? infiniteIcon : normalIcon) ?? heartIcon.Sprite;
        infiniteImg.SetActive(infinite && heartShowsIt);
        lifeCountText?.Set(!infinite ? $"{Wallet.GetLife()}" : heartShowsIt ? "" : Wallet.GetInfiniteTimeRemaining().ToQuibString());
    }

    void AddLifesFromTimer()
    {
        // No lives are added on an unsynchronized clock; the dots stand in for the countdown until
        // it is ready.
        if (!Phone.Clock.IsSynchronized)
        {
            lifeTimerText.SetPlain("...");
            return;
        }

        // More than one period may have ended since the last update, so they are added together:
        // three finished periods pass 3 to AddLife.
        if (Timers.GetReadyCount(ItemManager.EVENT_LIFE_TIMER) is > 0 and var periods)
        {
            Wallet.AddLife(periods, resetTimer: true, toast: false);
        }

        lifeTimerText.SetPlain(Timers.GetTimeRemaining(ItemManager.EVENT_LIFE_TIMER).ToQuibString());
    }
}
