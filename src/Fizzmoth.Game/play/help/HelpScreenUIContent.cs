/*
 * Builds the entries of the help list and hands them to the scrolling manager. Show fills the list
 * on first use, activates the popup and then plays its opening. Close plays the closing and then
 * destroys the owner, so the next opening starts from a new instance with fresh unlock states.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The help list: every booster, power and special bubble, with what it does or when it is unlocked.</summary>
public sealed class HelpScreenUIContent : Component
{
    /// <summary>
    /// The order in these arrays is the order on screen. Boosts pass through BoostEntry, which
    /// checks for a lock, while bubbles are described whether or not the player has met them.
    /// </summary>
    static readonly BoostType[] validPreLevelBoostTypes = [BoostType.Arrow, BoostType.Splash, BoostType.PlusBalls];
    static readonly BoostType[] validPowerupBoostTypes = [BoostType.Bomb, BoostType.Magic, BoostType.Fireball, BoostType.Snake];

    static readonly BubbleType[] validBubbleTypes =
    [
        BubbleType.BLACK_STONE, BubbleType.THUNDERBALL, BubbleType.STAR_BUBBLE, BubbleType.FROST_BUBBLE, BubbleType.STONE_BUBBLE,
        BubbleType.SKELETON_BUBBLE, BubbleType.MUSHROOM, BubbleType.SMILEY_BUBBLE, BubbleType.SPIDER_BUBBLE, BubbleType.HORIZONTAL_SCROLLER,
        BubbleType.PIRATE_SHIPWHEEL,
    ];

    public PlaneTweener myTweener = null!;
    public required ScrollableItemsManager manager;
    public List<ScrollableItem> bubbleItems = [];

    static SpriteLoader Sprites => SpriteLoader.Instance;

    public void Initialize()
    {
        if (bubbleItems.Count == 0)
        {
            InitializeNow();
        }
    }

    /// <summary>
    /// Builds a new list regardless of the old one. The entries hold finished strings, so a change
    /// of language needs them made again.
    /// </summary>
    public void InitializeNow() => bubbleItems =
    [
        Header(ID_BOOSTER_TITLE),
        .. validPreLevelBoostTypes.Select(BoostEntry),
        Header(ID_POWERUPS),
        new(Sprites.GetLevelUpIcon(), TextStrings.Get(ID_LEVEL_UP_DESCRIPTION)),
        .. validPowerupBoostTypes.Select(BoostEntry),
        Header(ID_BUBBLES),
        .. validBubbleTypes.Select(kind => new ScrollableItem(Sprites.GetBubbleSprite(kind), NewBallHelper.Describe(kind))),
    ];

    public void Show(HelpScreenUI.TabType tab)
    {
        Initialize();
        myTweener.Owner.Active = true;
        if (tab == HelpScreenUI.TabType.BALLS)
        {
            // The manager is given its entries while the popup is already active and before the
            // opening animation starts.
            manager._Show(bubbleItems);
        }
        else
        {
            QuibLog.Error($"{Name} Unknown tab type: {tab}");
        }

        myTweener.Show();
    }

    public void Close() => myTweener.OrNull()?.Close(() => Owner.Destroy());

    protected override void OnCreate()
    {
        myTweener.Owner.Active = false;
        TextStrings.LanguageChanged += InitializeNow;
    }

    /// <summary>
    /// The event is static and would otherwise keep a destroyed list alive and go on calling it.
    /// </summary>
    protected override void OnDestroy() => TextStrings.LanguageChanged -= InitializeNow;

    static ScrollableItem Header(Localization.rowIds title) => new(null, TextStrings.Get(title), isHeader: true);

    /// <summary>
    /// A locked boost gives away neither its name nor its picture: it shows the lock icon and the
    /// value from the unlock map.
    /// </summary>
    static ScrollableItem BoostEntry(BoostType boost) => UnlockManager.Instance.IsUnlocked(boost)
        ? new(Sprites.GetBoostIconSprite(boost), boost.GetName() + TextStrings.NameSeparator + boost.GetDescription())
        : new(Sprites.questBoostIcon.locked, TextStrings.Get(ID_UNLOCK_TEXT) + TextStrings.NameSeparator + UnlockManager.Instance.boostUnlockMap[boost]);
}
