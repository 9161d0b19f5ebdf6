/*
 * Draws one level's button on the map from the stored progress, and opens the play dialog when it
 * is tapped. LevelButtonBuilder fills the picture, text and star fields first, and SetLevel(int)
 * then does the drawing. It stores the id before anything else, because IsUnlocked, IsCurrent and
 * the choice of sprites read it. A level shows either an achievement box or a number with a face
 * and perhaps a decoration. Friend pins come last, and are drawn again when the static
 * FriendsUpdated event fires.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>A level's button on the map.</summary>
public class SelectLevel : QuibButtonInteractable
{
    /// <summary>A spawned button that is in use.</summary>
    public bool IsActive;

    public LevelButtonTheme theme;

    /// <summary>The level; 0 until set.</summary>
    public int ID;

    public QuibText MapName = null!;
    public LevelStars StarContainer = null!;
    public Image bgroundSprite = null!;

    /// <summary>The pulse of the current level's face.</summary>
    public Animator myAnimation = null!;

    public SceneObject starBase = null!;
    public MapAchievementBox? myAchievementBox;

    SceneObject? spawnedEffect;

    public bool IsUnlocked => LevelProgressStore.GetUnlock(ID);

    /// <summary>
    /// The last level counts as played once it has a score; an earlier one counts as soon as a
    /// higher level is unlocked.
    /// </summary>
    public bool IsPlayed =>
        ID == LevelSelectController.MAXLEVEL ? LevelProgressStore.GetScore(ID) > 0 : ID < UnlockManager.Instance.MaxLevelUnlocked;

    bool IsCurrent => ID == UnlockManager.Instance.MaxLevelUnlocked;

    public static int HeightComparer(SelectLevel a, SelectLevel b) => a.Transform.Position.Y.CompareTo(b.Transform.Position.Y);

    public static bool IsFirstPairLevel(int level) => level % UnlockManager.WORLD_SIZE == 0 || level % 2 == 1;

    /// <summary>Redraws the button.</summary>
    public void SetLevel()
    {
        // A button that was never given a level has nothing to redraw.
        if (ID != 0)
        {
            SetLevel(ID);
        }
    }

    public void SetLevel(int id)
    {
        // A number past the last level leaves the button exactly as it was, its old ID included.
        if (id > LevelSelectController.MAXLEVEL)
        {
            return;
        }

        ID = id;
        Owner.Name = "Level" + id;
        IsInteractable = IsUnlocked;
        StarContainer.Owner.Active = IsUnlocked;
        StarContainer.SetStars(LevelProgressStore.GetStar(id));
        // The base is hidden under both kinds of boss, but stays on an unlocked level with an
        // ordinary dragon.
        starBase.Active = IsUnlocked && !GlobalData.IsDragonMiniBossLevel(id) && !GlobalData.IsDragonDoubleBossLevel(id);
        if (QuibMapAchievementManager.Instance.IsAchievementLevel(id))
        {
            SpawnAchievementBox();
        }
        else
        {
            MapName.Set($"{id}");
            SetButtonSprite(IntroducesSomething(id));
            MapName.Owner.Active = IsUnlocked;
        }

        AddFriends();
        // AddFriends has just removed this handler, so repeated SetLevel calls never stack up
        // subscriptions. It removes itself when the event fires too, so one subscription answers
        // one update.
        QuibasFriendsMap.FriendsUpdated += AddFriends;
    }

    /// <param name="isPower">Something new is unlocked at this level.</param>
    public void SetButtonSprite(bool isPower)
    {
        var look = SpriteLoader.Instance.GetLevel(ID);
        var isDragon = GlobalData.IsDragonLevel(ID);
        bgroundSprite.Sprite = !IsUnlocked ? look.lockedLevel : IsCurrent ? look.currentLevel : look.unlockedLevel;
        // On a dragon level the decoration stands in for the face, so both the face and its pulse
        // are switched off.
        bgroundSprite.Enabled = !isDragon;
        myAnimation.Enabled = IsCurrent && !isDragon;

        // A redraw may need another decoration, or none, so the old one goes first; otherwise they
        // would pile up.
        if (spawnedEffect.Exists())
        {
            spawnedEffect.Destroy();
        }

        spawnedEffect = PickDecoration(isPower)?.Spawn(Owner);
        spawnedEffect?.SiblingIndex = 0;
    }

    public void SpawnAchievementBox()
    {
        // The box outlives a redraw. Returning here keeps a second SetLevel from spawning another
        // one on top.
        if (myAchievementBox.Exists())
        {
            return;
        }

        MapName.Owner.Active = false;
        bgroundSprite.Enabled = false;
        myAchievementBox = BranchPairSetup.Instance.MapAchievementBoxTemplate.Spawn(Owner).Require<MapAchievementBox>();
        myAchievementBox.Initialize(ID);
        LevelButtonBuilder.MakeRoomForBox(this);
    }

    /// <summary>Fans friends out left and right of the middle, which on the current level belongs to the player's icon.</summary>
    public void SetFriendPosition(Transform friend, Transform level, int friendNumberAtLevel)
    {
        var place = IsCurrent ? friendNumberAtLevel + 1 : friendNumberAtLevel;
        // Places 0, 1, 2, 3, 4 give sides 0, -1, 1, -2, 2. On the current level the first friend
        // starts at place 1, so side 0 stays free. The side also sets the tilt: -1 turns the pin
        // by 45 degrees, 1 by -45.
        var side = (place + 1) / 2 * (place % 2 == 1 ? -1 : 1);
        friend.Owner.SetParent(Owner, false);
        friend.Position = level.Position + new Vector2(QuibUILib.LerpResolution(0.75f, 0.71f) * side, QuibUILib.LerpResolution(0.59f, 0.46f));
        friend.LocalRotation = -45f * side;
    }

    public override void OnClick()
    {
        base.OnClick();
        if (IsUnlocked)
        {
            LevelSelectController.LastVisit = ID;
            LevelSelectController.ShowPlayDialog(ID);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The level may have been unlocked while the button was inactive.
        IsInteractable = IsUnlocked;
    }

    /// <summary>
    /// The event is static and would otherwise hold on to the destroyed button.
    /// </summary>
    protected override void OnDestroy() => QuibasFriendsMap.FriendsUpdated -= AddFriends;

    static bool IntroducesSomething(int level)
    {
        var unlocks = UnlockManager.Instance;
        return level > 1 && (level == LevelSelectController.MAXLEVEL
            || unlocks.ToUnlockAnimal(level, false) != Animals.None
            || unlocks.ToUnlockBoost(level, false) != BoostType.None
            || unlocks.ToUnlockCharacterTheme(level, false) != CharacterTheme.None
            || unlocks.ToUnlockBabyBirdTheme(level, false) != RescueBirdTheme.None);
    }

    void AddFriends()
    {
        QuibasFriendsMap.FriendsUpdated -= AddFriends;
        if (!this.Exists() || !QuibasFriendsMap.HasInstance)
        {
            return;
        }

        // Pins are rebuilt from nothing, inactive ones included, so that a friend who has moved on
        // leaves no pin behind.
        GetAllInChildren<QuibasLBFriendUI>(true).ForEach(pin => pin.Owner.Destroy());
        foreach (var (place, friend) in QuibasFriendsMap.Instance.GetMapFriends(ID).Index())
        {
            var pin = QuibasFriendsMap.Instance.GetNewFriend();
            SetFriendPosition(pin.Transform, Transform, place);
            pin.Initialize(friend);
        }
    }

    Template? PickDecoration(bool isPower)
    {
        var effects = SpriteLoader.Instance.effects;
        // A guarded level shows its dragon or, once played, the ruin. The mark for something new
        // shows only from the highest unlocked level onwards: with 12 unlocked, level 12 can carry
        // it but 11 can't.
        return GlobalData.DragonAt(ID) switch
        {
            EnemyTheme.Boss => IsPlayed ? effects.doubleBossMapButtonDestroyed : effects.doubleBossMapButton,
            EnemyTheme.Minion_Second => IsPlayed ? effects.miniBossMapButtonDestroyed : effects.miniBossMapButton,
            EnemyTheme.Minion_First => IsPlayed ? effects.minionMapButtonDestroyed : effects.minionMapButton,
            _ => isPower && ID >= UnlockManager.Instance.MaxLevelUnlocked ? effects.PowerMapButton : null,
        };
    }
}
