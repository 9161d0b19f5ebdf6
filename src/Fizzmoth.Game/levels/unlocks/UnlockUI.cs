/*
 * Presents one item at a time in a shared popup. Each Unlock method first has Describe write the
 * texts and decide whether the item is available, then prepares a preview, and ends in Show, which
 * reveals that preview, opens the popup and plays the sound for available items. Rigged figures
 * share one skeleton, while boosts and instruments have their own objects. Close runs from the
 * button, the popup itself or the auto-hide timer, and the timer is tied to Owner so that closing
 * or disabling cancels it.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>The popup that announces an unlocked item, or says at which level the player will meet it.</summary>
public class UnlockUI : QuibSingletonSafe<UnlockUI>
{
    /// <summary>Real seconds until an auto-hiding popup closes.</summary>
    public const float MAX_LIFE = 10f;

    /// <summary>
    /// UnlockScreen.Build assigns the null! references; the methods here use them without a check.
    /// </summary>
    public PlaneTweener myTweener = null!;
    public G2UText titleText = null!;
    public QuibText descriptionText = null!;

    public BoostItem boostItem = new();
    public InstrumentItem instrument = new();

    public SceneObject spineParentObject = null!;
    public Skeleton graphicsSpineAnim = null!;
    public SceneObject shadowObj = null!;
    public QuibAudioSource quibAudioSource = null!;

    public float playableCharacterScale = 0.65f;
    public float bossScale = 0.25f;
    public float minibossScale = 0.6f;
    public float minionScale = 0.5f;
    public float bgAnimalScale = 0.45f;
    public float rescuedAnimalScale = 2.5f;

    static UnlockManager Unlocks => UnlockManager.Instance;

    public void UnlockCharacterTheme(CharacterTheme item, QuibPivot pivot, bool autoHide)
    {
        var available = Describe(Unlocks.characterThemeUnlockMap, item, item.GetName());
        SetSpineObject(new Vector2(playableCharacterScale), SpineLoader.Instance.GetSkeletonData(item), false);
        Show(spineParentObject, pivot, autoHide, available);
    }

    public void UnlockDragonTheme(EnemyTheme item, QuibPivot pivot, bool autoHide)
    {
        Log.Write("to unlock dragon theme");
        Log.Write($"to unlock dragon boss{item == EnemyTheme.Boss}mini boss{item == EnemyTheme.Minion_Second}");
        var available = Describe(Unlocks.dragonThemeUnlockMap, item, item.GetName());
        PreviewDragon(item);
        Show(spineParentObject, QuibPivot.None, autoHide, available);
    }

    public void UnlockBabyBirdTheme(RescueBirdTheme item, QuibPivot pivot, bool autoHide)
    {
        var available = Describe(Unlocks.babyBirdThemeUnlockMap, item, item.GetName());
        SetSpineObject(new Vector2(rescuedAnimalScale), SpineLoader.Instance.GetSkeletonData(item), true);
        Show(spineParentObject, QuibPivot.None, autoHide, available);
    }

    public void UnlockAnimal(Animals item, QuibPivot pivot, bool autoHide)
    {
        var available = Describe(Unlocks.animalUnlockMap, item, item.GetName());
        SetSpineObject(new Vector2(bgAnimalScale), SpineLoader.Instance.GetSkeletonData(item), true);
        Show(spineParentObject, QuibPivot.None, autoHide, available);
    }

    public void UnlockBoost(BoostType item, QuibPivot pivot, bool autoHide)
    {
        var available = Describe(Unlocks.boostUnlockMap, item, item.GetName(), item.GetDescription());
        boostItem.me = item;
        Show(boostItem.Owner, pivot, autoHide, available);
    }

    public void UnlockInstrument(InstrumentTheme item, QuibPivot pivot, bool autoHide)
    {
        // The name is passed as the blurb too, which keeps it as the title; with no blurb,
        // Describe would hand the title back to the popup's automatic text.
        var available = Describe(Unlocks.instrumentUnlockMap, item, item.GetName(), item.GetName());
        instrument.me = item;
        instrument.SetActive(false);
        Show(instrument.Owner, pivot, autoHide, available);
    }

    /// <summary>
    /// Takes its texts from the caller and skips Describe, so no schedule is consulted; it neither
    /// hides by itself nor plays the unlock sound.
    /// </summary>
    public void ShowDragonMeet(EnemyTheme toShow, string title, string desc, QuibPivot pivot)
    {
        SetTexts(title, desc);
        PreviewDragon(toShow);
        Show(spineParentObject, pivot, false, false);
    }

    /// <summary>
    /// The timer is cancelled first, so a popup closed by hand is not closed again by its own
    /// countdown. The figure is switched off in the callback handed to the tweener, not at once.
    /// </summary>
    public void Close()
    {
        if (!this.Exists())
        {
            return;
        }

        Tween.Cancel(Owner);

        if (CharactersUI.HasInstance)
        {
            CharactersUI.Instance.CloseAll();
        }

        myTweener.Close(() => spineParentObject.Active = false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        myTweener.Owner.Active = false;
    }

    protected override void OnDisable() => Tween.Cancel(Owner);

    /// <summary>Sets the texts and answers whether the item is available. One without a blurb goes under the popup's own title.</summary>
    bool Describe<T>(Dictionary<T, int> schedule, T item, string name, string? blurb = null)
        where T : struct, Enum
    {
        // A level equal to the highest unlocked one counts as available: with an item set at 45, a
        // maximum of 44 gives the "meet at level" text and false, and 45 gives true. An item
        // missing from the schedule is available as well.
        if (schedule.TryGetValue(item, out var level) && level > Unlocks.MaxLevelUnlocked)
        {
            SetTexts(name, TextStrings.GetFmt(ID_MEET_AT_LEVEL, level));
            return false;
        }

        SetTexts(name, blurb ?? name);
        // Must follow SetTexts, which turns autoSetText off and writes the name as title. The name
        // still shows, since it went into the description in place of the blurb.
        if (blurb is null)
        {
            titleText.autoSetText = true;
            titleText.Refresh();
        }

        return true;
    }

    void SetTexts(string title, string description)
    {
        titleText.autoSetText = false;
        titleText.Set(title);
        descriptionText.Set(description);
    }

    void PreviewDragon(EnemyTheme dragon)
    {
        // Random and Minion_First both fall to the default arm and get the minion's scale.
        var scale = dragon switch
        {
            EnemyTheme.Boss => bossScale,
            EnemyTheme.Minion_Second => minibossScale,
            _ => minionScale,
        };
        // The negative X mirrors the dragon without changing its size: a scale of 0.9 becomes
        // (-0.9, 0.9).
        SetSpineObject(new Vector2(-scale, scale), SpineLoader.Instance.GetSkeletonData(dragon), false);
    }

    /// <summary>
    /// With no rig the skeleton and shadow are hidden and the rest is skipped, so the popup still
    /// opens with its texts but an empty figure.
    /// </summary>
    void SetSpineObject(Vector2 scale, Rig? rig, bool showShadow)
    {
        shadowObj.Active = showShadow && rig is not null;
        graphicsSpineAnim.Owner.Active = rig is not null;
        if (rig is null)
        {
            return;
        }

        // Rigs have their origins at their feet or their middles; the preview centres them all.
        graphicsSpineAnim.Transform.LocalScale = scale;
        // The offset uses the same scale as the rig, sign included, so mirroring keeps it centred:
        // a centre of (1, 2) at scale (-0.9, 0.9) lands on (-0.9, 1.8), and the position (0.9,
        // -1.8) cancels that.
        graphicsSpineAnim.Transform.LocalPosition = -rig.Bounds.Center * scale;
        graphicsSpineAnim.Rig = rig;
        graphicsSpineAnim.Reset();
        Log.Write("character====" + rig.Name);
        // The first match wins, so a name holding both fragments plays "Flying". Ordinal matching
        // is case-sensitive, and renaming a rig can therefore change its pose.
        var pose = rig.Name.Contains("Wander", StringComparison.Ordinal) ? "Flying"
            : rig.Name.Contains("lly", StringComparison.Ordinal) ? "Character_Selection"
            : "Idle";
        graphicsSpineAnim.Play(pose, true);
    }

    /// <summary>
    /// The preview must be the Owner of boostItem or instrument, or spineParentObject itself; the
    /// comparisons switch that one on and the other two off, clearing what an earlier call left.
    /// Any other object would leave all three hidden.
    /// </summary>
    void Show(SceneObject preview, QuibPivot pivot, bool autoHide, bool playUnlockClip)
    {
        boostItem.Owner.Active = preview == boostItem.Owner;
        instrument.Owner.Active = preview == instrument.Owner;
        spineParentObject.Active = preview == spineParentObject;
        Owner.Active = true;
        myTweener.SetPivot(pivot);
        myTweener.Show();
        if (autoHide)
        {
            Tween.After(Owner, MAX_LIFE, Close).RealTime();
        }

        if (playUnlockClip)
        {
            quibAudioSource.Play();
        }
    }
}
