/*
 * Runs the collection popup from two values: selectedTab and index name the item on show, and
 * ShowItem redraws the popup from them. TabClicked changes the tab and starts at its first item,
 * Next and Prev move the index, and SelectClicked passes the choice to BubbleThemeManager; all of
 * them end in a redraw. A redraw hides the parts and then calls the Set overload for the item's
 * type, which shows what suits its lock state in UnlockManager and the current choice.
 */
using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Inventory;

/// <summary>The collection: musicians, birds, dragons, creatures and instruments, one at a time, some of them to be chosen.</summary>
public sealed class ThemeUI : QuibSingletonSafe<ThemeUI>
{
    public PlaneTweener themePlane = null!;
    public QuibText titleTxt = null!;

    /// <summary>Adorns the ribbon on the tabs that have no title.</summary>
    public SceneObject emblem = null!;
    public TweenMe InstrumentDecor = null!;

    /// <summary>A locked musician's silhouette. <see cref="unlockImg"/> is a part of it.</summary>
    public Image lockedImg = null!;
    public FillingPicture unlockImg = null!;
    public QuibText nameText = null!;
    public QuibText lockDesc = null!;
    public SceneObject lockObj = null!;
    public SceneObject selectObj = null!;
    public SceneObject selectedObj = null!;
    public Curve unlockFillCurve = Curve.Linear;
    public Skeleton skeletonGraphicsAnim = null!;
    public CharactersUI display = null!;

    /// <summary>
    /// A copy of its own, so that Show can insert Random without touching the shared order.
    /// </summary>
    readonly List<CharacterTheme> characterOrder = [.. CollectionOrder.Characters];
    List<TabButton>? tabButtons;
    TabType selectedTab;
    /// <summary>
    /// May lie one step outside the list after Browse; Current brings it back into range before it
    /// is used.
    /// </summary>
    int index;

    /// <summary>The browser's tabs.</summary>
    public enum TabType
    {
        NONE,
        CHARACTER,
        BABY_BIRD,
        DRAGON,
        ANIMALS,
        INSTRUMENTS,
    }

    static UnlockManager Unlocks => UnlockManager.Instance;

    static BubbleThemeManager Themes => BubbleThemeManager.Instance;

    SceneObject PreviewHolder => skeletonGraphicsAnim.Owner.Parent!;

    /// <summary>
    /// The empty name is a signal too: TabClicked shows the emblem in place of a missing title.
    /// </summary>
    public static string GetName(TabType tab) => tab switch
    {
        TabType.INSTRUMENTS => TextStrings.Get(ID_INSTRUMENTS),
        TabType.CHARACTER => TextStrings.Get(ID_CHARACTER),
        _ => "",
    };

    /// <summary>Opens on the instruments in a level, and on the musicians anywhere else.</summary>
    public void Show()
    {
        // Random joins the musicians once PlrCharacter_2 is unlocked. The Contains test keeps a
        // later Show from inserting it twice.
        if (!characterOrder.Contains(CharacterTheme.Random) && Unlocks.IsUnlocked(CharacterTheme.PlrCharacter_2))
        {
            characterOrder.Insert(0, CharacterTheme.Random);
        }

        var inLevel = Constants.Levels.IsGame();
        InstrumentDecor.SetActive(inLevel);
        ShowTheme(inLevel ? TabType.INSTRUMENTS : TabType.CHARACTER);
    }

    public void ShowTheme(TabType tab)
    {
        // Awake first: the display clears itself when it is created.
        themePlane.SetActive(true);
        TabClicked(tab);
        themePlane.Show();
    }

    public void TabClicked(TabType tab)
    {
        titleTxt.Set(GetName(tab));
        emblem.Active = GetName(tab) == "";
        (selectedTab, index) = (tab, 0);
        ShowItem();
        // Looked up on the first call and kept, so a tab added afterwards would not hear of
        // changes.
        tabButtons ??= GetAllInChildren<TabButton>(true);
        tabButtons.ForEach(button => button.TabValueChanged(tab));
    }

    public void Next() => Browse(1);

    public void Prev() => Browse(-1);

    public void ShowItem()
    {
        Kit.PlayClick();
        // The Set methods mostly switch parts on, so without this step the parts of the previous
        // item would stay visible.
        ShowItemClose();
        // The list's element type selects the Set overload at compile time, which is why each tab
        // needs a call of its own.
        switch (selectedTab)
        {
            case TabType.CHARACTER:
                Set(Current(characterOrder));
                break;
            case TabType.BABY_BIRD:
                Set(Current(CollectionOrder.Birds));
                break;
            case TabType.DRAGON:
                Set(Current(CollectionOrder.Dragons));
                break;
            case TabType.ANIMALS:
                Set(Current(CollectionOrder.Creatures));
                break;
            case TabType.INSTRUMENTS:
                Set(Current(CollectionOrder.Instruments));
                break;
        }
    }

    public void ShowItemClose()
    {
        display.CloseAll();
        // Switching off the owner of lockedImg hides unlockImg as well, since that lies inside it.
        PreviewHolder.Active = lockObj.Active = selectedObj.Active = selectObj.Active = lockedImg.Owner.Active = false;
        nameText.Set("");
        lockDesc.Set("");
    }

    public void SelectClicked()
    {
        switch (selectedTab)
        {
            case TabType.INSTRUMENTS:
                var instrument = Current(CollectionOrder.Instruments);
                ReportChoice("ThemeDragonSelected", instrument);
                Themes.SetTheme(instrument);
                // Besides being stored as the theme, the instrument is passed on to BaseManager
                // for the bubbles' audio.
                BaseManager.Instance.SelectBubbleAudio(instrument);
                break;
            case TabType.DRAGON:
                var dragon = Current(CollectionOrder.Dragons);
                ReportChoice("ThemeDragonSelected", dragon);
                Themes.SetTheme(dragon);
                break;
            case TabType.CHARACTER:
                var character = Current(characterOrder);
                ReportChoice("ThemeCharacterSelected", character);
                QuibFirebaseAnalytics.ThemeCharacterSelected(character);
                Themes.SetTheme(character);
                break;
            // Birds and creatures are for viewing: their Set methods never offer the button, so a
            // press on those tabs is an error.
            default:
                QuibLog.Error($"Unknown tab: {selectedTab} pressing select button");
                break;
        }

        // Draws the same item again, so that OfferChoice compares it with the new theme and can
        // swap the button for the plate.
        ShowItem();
    }

    public void SetUnlockedCharacter(CharacterTheme character, bool showTweenEffect)
    {
        // One skeleton serves all the musicians. Its rig is exchanged first, and then it is reset
        // and the animation started on the new rig.
        skeletonGraphicsAnim.Rig = SpineLoader.Instance.GetSkeletonData(character);
        skeletonGraphicsAnim.Reset();
        skeletonGraphicsAnim.Play("Character_Selection", loop: true);
        PreviewHolder.Active = true;
        if (showTweenEffect)
        {
            PreviewHolder.Require<TweenMe>().Show();
        }
    }

    public void Close()
    {
        // The decoration is inactive outside levels, and then there is nothing to fade out.
        if (InstrumentDecor.Owner.Active)
        {
            InstrumentDecor.Close();
        }

        themePlane.Close();
    }

    static void ReportChoice(string action, Enum choice) => QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Buttons.CATEGORY, action, choice.ToString());

    static string UnlockText(int level) => $"{TextStrings.Get(ID_UNLOCK_TEXT)}   {level}";

    // The four creatures on foot have no names of their own among the themes.
    static string NameOf(Animals animal) => animal switch
    {
        Animals.AniObsolete1 => TextStrings.Get(ID_BIRDY_RED_ANI),
        Animals.AniObsolete2 => TextStrings.Get(ID_BIRDY_GREEN_ANI),
        Animals.AniObsolete3 => TextStrings.Get(ID_BIRDY_BLUE_DRAWING_ANI),
        Animals.AniObsolete4 => TextStrings.Get(ID_BIRDY_BLUE_ANI),
        _ => animal.GetName(),
    };

    void Browse(int step)
    {
        index += step;
        ShowItem();
    }

    /// <summary>
    /// Wraps round at both ends and stores the result. Count is added first because the remainder
    /// of a negative number is negative in C#: with 8 birds, Prev from 0 gives -1, and (-1 + 8) % 8
    /// is 7, while Next from 7 gives 16 % 8, which is 0.
    /// </summary>
    T Current<T>(IReadOnlyList<T> order) => order[index = (index + order.Count) % order.Count];

    void Set(CharacterTheme character)
    {
        // A locked musician shows the unlock level where the name would be and a partly coloured
        // picture, and returns before any choice is offered.
        if (!Unlocks.IsUnlocked(character))
        {
            var level = Unlocks.characterThemeUnlockMap[character];
            nameText.Set(UnlockText(level));
            lockObj.Active = true;
            // The cast keeps the fraction: level 15 of 60 gives 0.25, where a division of whole
            // numbers would give 0 until the unlock.
            var fill = unlockFillCurve.Evaluate((float)Unlocks.MaxLevelUnlocked / level);
            ShowPicture(SpriteLoader.Instance.GetCharacterIcon(character), fill, silhouette: true);
            return;
        }

        nameText.Set(character.GetName());
        OfferChoice(Themes.charTheme == character);
        // Random has no single skeleton to preview, so the display's randomChar stands in for it.
        if (character == CharacterTheme.Random)
        {
            display.randomChar.Refresh();
        }
        else
        {
            SetUnlockedCharacter(character, true);
        }
    }

    void Set(InstrumentTheme instrument)
    {
        var unlocked = Unlocks.IsUnlocked(instrument);
        nameText.Set(unlocked ? instrument.GetName() : UnlockText(Unlocks.instrumentUnlockMap[instrument]));
        lockObj.Active = !unlocked;
        // Instruments show no partial progress: the picture is all grey while locked and fully
        // coloured afterwards.
        ShowPicture(SpriteLoader.Instance.GetInstrumentIcon(instrument), unlocked ? 1 : 0, silhouette: false);
        if (unlocked)
        {
            OfferChoice(Themes.instrumentTheme == instrument);
        }
    }

    void Set(RescueBirdTheme bird)
    {
        Describe(bird, bird.GetName(), Unlocks.IsUnlocked(bird), Unlocks.babyBirdThemeUnlockMap);
        // Shown whether locked or not; the lock and its text appear along with the bird.
        display.Show(bird);
    }

    void Set(Animals animal)
    {
        Describe(animal, NameOf(animal), Unlocks.IsUnlocked(animal), Unlocks.animalUnlockMap);
        display.Show(animal);
    }

    void Set(EnemyTheme dragon)
    {
        Describe(dragon, dragon.GetName(), Unlocks.IsUnlocked(dragon), Unlocks.dragonThemeUnlockMap);
        display.Show(dragon);
        // Unlike birds and creatures, a dragon can be chosen, but not before it is unlocked.
        if (Unlocks.IsUnlocked(dragon))
        {
            OfferChoice(Themes.dragTheme == dragon);
        }
    }

    /// <summary>
    /// Serves birds, creatures and dragons, which keep their name while locked and give the level
    /// in lockDesc. Musicians and instruments put the level in place of the name instead.
    /// </summary>
    void Describe<T>(T item, string name, bool unlocked, Dictionary<T, int> schedule)
        where T : notnull
    {
        nameText.Set(name);
        lockObj.Active = !unlocked;
        if (!unlocked)
        {
            // An item without an entry in the schedule shows the word for level with no number,
            // instead of failing.
            lockDesc.Set(TextStrings.Get(ID_LEVEL) + (schedule.TryGetValue(item, out var level) ? $" {level}" : ""));
        }
    }

    void OfferChoice(bool chosen) => (chosen ? selectedObj : selectObj).Active = true;

    /// <summary>
    /// The silhouette flag enables the dark image alone. Its owner is switched on either way,
    /// because unlockImg could not be seen without it.
    /// </summary>
    void ShowPicture(Sprite? sprite, float fill, bool silhouette)
    {
        (lockedImg.Sprite, lockedImg.Enabled, lockedImg.Owner.Active) = (sprite, silhouette, true);
        unlockImg.Set(sprite, fill);
    }
}
