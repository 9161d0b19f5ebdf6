/*
 * Keeps the count of each owned boost in the preferences, and the selection for the next start in
 * memory. Boosts come in through AddBoost and BuyBoost and go out through SpendBoost; these save
 * and then raise BoostChanged. Around a start, MarkPreLevelBoostUsed charges for the selection and
 * LevelStarted runs the sequence that applies it through BoostDialogUI and then clears it. The
 * charge has to come before that clearing, or there is nothing left to charge for. One selected
 * boost can be marked as free, and the charge passes over it.
 */
using static Fizzmoth.Game.Foundation.Constants;

using static Fizzmoth.Game.Inventory.BoostType;

namespace Fizzmoth.Game.Inventory;

/// <summary>The boosts that the player owns, those chosen for the next level or run, and their application at its start.</summary>
public sealed class BoostManager : QuibSingleton<BoostManager>
{
    public const string PP_KEY = "ppKeyBoostPurchased";
    public const int FREE_INGAME_BOOST_COUNT = 2;
    public const int FREE_PRELEVEL_BOOST_COUNT = 2;

    /// <summary>
    /// Holds boosts in the order they were chosen, without duplicates, since both ways of adding
    /// check Contains first.
    /// </summary>
    readonly List<BoostType> selection = [];
    Dictionary<BoostType, int>? boostPurchased;
    /// <summary>
    /// None when nothing is free. Deselect resets it once its boost has left the selection, so it
    /// cannot make a later choice free.
    /// </summary>
    BoostType freePreLevelBooster;

    /// <summary>The level that the selection is being applied to.</summary>
    GameplayController? startingLevel;

    public static event Action? BoostChanged;

    public IReadOnlyList<BoostType> preLevelBoosts => selection;

    public IReadOnlyDictionary<BoostType, int> Owned => Counts;

    /// <summary>
    /// Loaded on first use, so counts can be read before Initialize, which reads them from the
    /// preferences again.
    /// </summary>
    Dictionary<BoostType, int> Counts => boostPurchased ??= Load();

    public void Initialize()
    {
        boostPurchased = Load();
        BoostChanged?.Invoke();
    }

    public int GetBoostCount(BoostType boost) => Counts.GetValueOrDefault(boost);

    public int GetOrigCost(BoostType boost)
    {
        if (BoostCatalogue.Price(boost) is { } price)
        {
            return price;
        }

        QuibLog.Error($"Asking cost for unknown boost: {boost}");
        return 0;
    }

    public void AddBoost(BoostType boost, int quantity, bool showToast, ReasonLabel reasonLabel, bool playAudio)
    {
        QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Currency.BOOST, boost.ToString(), reasonLabel.ToString(), quantity);
        QuibFirebaseAnalytics.SendBoostAddedHit(boost, reasonLabel.ToString(), quantity);
        Counts[boost] = GetBoostCount(boost) + quantity;
        Save();
        // A boost without an added text, such as DoubleScore, gets no toast even if showToast is
        // set.
        if (showToast && BoostCatalogue.AddedText(boost, quantity) is { } text)
        {
            QuibToast.Instance.Show(text, 4);
        }

        if (playAudio)
        {
            RewardSound.Play(sounds => sounds.boostAdded);
        }

        BoostChanged?.Invoke();
    }

    /// <summary>A price of nothing stands only for the boost that the level introduces.</summary>
    public bool BuyBoost(BoostType boost, int quantity, int price)
    {
        // Any other zero price is replaced by the full price without pack discount: 2 items at 40
        // cost 80.
        if (price == 0 && !boost.IsUnlocked(true))
        {
            QuibLog.Error("Price is zero");
            price = GetOrigCost(boost) * quantity;
        }

        // The gems go first, so a failed payment leaves the counts as they were.
        if (!ItemManager.Instance.TrySpendGems(price, $"{boost}BoostBuy"))
        {
            return false;
        }

        AddBoost(boost, quantity, false, ReasonLabel.Purchased, true);
        return true;
    }

    public bool SpendBoost(BoostType boost)
    {
        // This test keeps a count from falling below zero, and its false is what leads
        // BoostDialogUI to offer a purchase.
        if (GetBoostCount(boost) <= 0)
        {
            return false;
        }

        QuibLog.Info($"Awarding boost: {boost}");
        Counts[boost]--;
        Save();
        QuibFirebaseAnalytics.SendBoostSpendHit(boost, GlobalData.GetCurrentLevel());
        BoostChanged?.Invoke();
        return true;
    }

    /// <summary>The boosts of levels and those of endless runs are never selected together.</summary>
    public void TogglePreLevelBoost(BoostType boost)
    {
        if (!CanBeSelected(boost))
        {
            return;
        }

        if (selection.Contains(boost))
        {
            Deselect(selected => selected == boost);
        }
        else
        {
            // Compares the new boost's kind with the kind already selected. With Arrow selected,
            // an endless boost gives true against false and Arrow is dropped, while Splash gives
            // false twice and joins it. An empty selection counts as not endless; clearing it then
            // changes nothing.
            if (boost.IsLoomvaleBoost() != selection.Any(selected => selected.IsLoomvaleBoost()))
            {
                ClearSelectedBooster();
            }

            selection.Add(boost);
        }

        BoostChanged?.Invoke();
    }

    public bool IsPreLevelBoostActivated(BoostType boost) => CanBeSelected(boost) && selection.Contains(boost);

    public bool IsAnyPreLevelBoostActivated() => selection.Count > 0;

    public bool IsFreeBoost(BoostType boost) => boost == freePreLevelBooster && selection.Contains(boost);

    /// <summary>Selects the boost free of charge; one that is selected already is credited, since the start will charge for it.</summary>
    public void AddFreeAwardedBoost(BoostType boost)
    {
        if (selection.Contains(boost))
        {
            AddBoost(boost, 1, false, ReasonLabel.Unknown, false);
            return;
        }

        selection.Add(boost);
        freePreLevelBooster = boost;
    }

    /// <summary>
    /// Before a start: boosts chosen for the other kind of play, left over from a dialog that was closed without playing, are let
    /// go unspent, as they cannot apply here.
    /// </summary>
    public void KeepOnlyBoostsFor(bool isNormalLevel) => Deselect(boost => boost.IsLoomvaleBoost() == isNormalLevel);

    public void MarkPreLevelBoostUsed()
    {
        // The list is copied because SpendBoost raises BoostChanged, and a listener that changed
        // the selection would break the loop. The selection itself stays, as LevelStarted still
        // has to apply it.
        foreach (var boost in selection.Where(boost => boost != freePreLevelBooster).ToList())
        {
            SpendBoost(boost);
        }

        freePreLevelBooster = None;
    }

    /// <summary>The sequence runs on the level, so that it ends with it.</summary>
    public void LevelStarted(float spawnDelay, bool isNormalLevel)
    {
        // Remembered until the sequence ends, so that OnSceneLoaded can tell when the level went
        // away first.
        startingLevel = GameplayController.Instance;
        startingLevel.Run(ApplySelection(startingLevel, spawnDelay, isNormalLevel));
    }

    public void ClearSelectedBooster() => Deselect(_ => true);

    /// <summary>
    /// The flag works the opposite way from KeepOnlyBoostsFor: true keeps the endless boosts here
    /// and drops them there.
    /// </summary>
    public void CheckForValidBoost(bool checkForLoomvaleboost) => Deselect(boost => boost.IsLoomvaleBoost() != checkForLoomvaleboost);

    /// <summary>Draws among the boosts that could be used now, and takes the others out of the list.</summary>
    public BoostType GetRandomBoost(List<BoostType> boosts)
    {
        // This changes the caller's own list, so pass a copy if the full list is still needed.
        boosts.RemoveAll(boost => !boost.IsUnlockAndActive() || selection.Contains(boost) || IsInCannon(boost));
        return boosts.Count == 0 ? None : QuibRandom.pickRandom(boosts);
    }

    /// <summary>
    /// Looks at these three alone: a player who owns only DoubleScore or ThreeBubbles gets false.
    /// </summary>
    public bool HavePreLevelBoosts() => GetBoostCount(Arrow) > 0 || GetBoostCount(PlusBalls) > 0 || GetBoostCount(Splash) > 0;

    public bool HaveLoomvaleBoosts() => Counts.Any(owned => owned.Key.IsLoomvaleBoost() && owned.Value > 0);

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    protected override void Save() => Prefs.SetString(PP_KEY, QuibJsonConvert.Serialize(Counts));

    static Dictionary<BoostType, int> Load()
    {
        // With nothing saved this starts from an empty dictionary, which the loop below fills.
        var counts = QuibJsonConvert.DeserializePrefs<Dictionary<BoostType, int>>(PP_KEY) ?? [];
        foreach (var boost in Enum.GetValues<BoostType>())
        {
            // Only missing entries are added, so a new player gets one of each endless boost,
            // while a saved count of 0 stays 0.
            counts.TryAdd(boost, boost.IsLoomvaleBoost() ? 1 : 0);
        }

        return counts;
    }

    static bool CanBeSelected(BoostType boost)
    {
        if (!boost.IsPreLevelBoost())
        {
            QuibLog.Error($"Asking me to activate boost : {boost} before level started..");
        }

        return boost.IsPreLevelBoost();
    }

    /// <summary>
    /// Only boosts used during a level are looked for as a loaded ball; the rest give false.
    /// </summary>
    static bool IsInCannon(BoostType boost) =>
        boost.IsGameplayBoost() && GameplayController.HasInstance
        && GameplayController.Instance.HasLoadedBoostBall(BubbleIds.GetBoostBubbleId(boost));

    static IEnumerator<Wait> AwardPreLevelBoosters(GameplayController game, List<BoostType> boosts)
    {
        var introduced = UnlockManager.Instance.ToUnlockBoost(GlobalData.GetCurrentLevel(), false);
        // Sorted by enum value, so the order of choosing does not matter: Splash (5) and then
        // Arrow (1) are applied as Arrow, Splash.
        foreach (var boost in boosts.Order())
        {
            BoostDialogUI.Instance.AwardBoost(boost, boost == introduced);
            // These three hold back the next boost until their effect or a set time is over; the
            // others are followed at once.
            switch (boost)
            {
                case Splash:
                    yield return Wait.Until(game.IsSplashPowerComplete);
                    break;
                case PlusBalls:
                    yield return Wait.Until(game.IsPlusBubblePowerComplete);
                    yield return Wait.Seconds(0.5f);
                    break;
                case Arrow:
                    yield return Wait.Seconds(1.5f);
                    break;
            }
        }
    }

    /// <summary>The other endless boosts wait in the run's bar.</summary>
    static IEnumerator<Wait> AwardLoomvaleBoosters(List<BoostType> boosts)
    {
        // These are applied in the order they were chosen, as there is no sorting here.
        foreach (var boost in boosts.Where(boost => boost is DoubleCollectiable or Sheild))
        {
            BoostDialogUI.Instance.AwardBoost(boost, false);
            yield return Wait.Seconds(boost == Sheild ? 2 : 1);
        }
    }

    IEnumerator<Wait> ApplySelection(GameplayController game, float spawnDelay, bool isNormalLevel)
    {
        // Touch stays off through all the waits below, so the player cannot shoot before the
        // boosts are in place.
        game.IsGameTouchActive = false;
        // A copy, because the sequence runs over many frames and the selection may change
        // meanwhile.
        List<BoostType> boosts = [.. selection];
        if (boosts.Count > 0)
        {
            yield return Wait.Seconds(spawnDelay);
            yield return Wait.For(isNormalLevel ? AwardPreLevelBoosters(game, boosts) : AwardLoomvaleBoosters(boosts));
        }

        game.IsGameTouchActive = true;
        // Raised before the selection is cleared, so listeners still see what was chosen; the
        // clearing raises no event of its own.
        BoostChanged?.Invoke();
        if (isNormalLevel)
        {
            game.gameSceneController.ShowFreeBoostButton();
        }

        ClearSelectedBooster();
        startingLevel = null;
    }

    /// <summary>
    /// Removals from the selection go through here, which keeps the free mark in step with it.
    /// Callers raise BoostChanged themselves where it is wanted.
    /// </summary>
    void Deselect(Predicate<BoostType> match)
    {
        selection.RemoveAll(match);
        if (!selection.Contains(freePreLevelBooster))
        {
            freePreLevelBooster = None;
        }
    }

    void OnSceneLoaded(Scene scene)
    {
        // The level ended before its sequence did, so the clearing at the end never ran. Without
        // this the same boosts would still be selected at the next start.
        if (startingLevel is not null && !startingLevel.Exists())
        {
            startingLevel = null;
            ClearSelectedBooster();
        }
    }
}
