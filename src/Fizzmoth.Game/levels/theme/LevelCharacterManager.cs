/*
 * Casts the level when the scene object is created: OnCreate fills the spawner lists, then picks
 * the character, the dragon and the instrument. A character or ordinary dragon comes first from
 * what the level introduces, then from BubbleThemeManager, then from a fixed fallback. Whoever is
 * picked is registered with GameplayAnimReporter. Birds come later, on demand, each built from the
 * common template and a face for its theme.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Chooses the level's musician, dragon and instrument, and makes the birds that are freed in it.</summary>
public sealed class LevelCharacterManager : QuibSingletonScene<LevelCharacterManager>
{
    /// <summary>Left empty, it is filled from the children; so is <see cref="dragons"/>.</summary>
    public List<CharacterItemSpawner> characters = [];

    public List<DragonItemSpawner> dragons = [];
    public Dictionary<RescueBirdTheme, Template> babyBirdFaces = [];
    public Template babyBirdTemplate = null!;
    public DragonItem? selectedDragon;
    public CharacterItem selectedCharacter = null!;
    public BabyBirdItem? selectedBabyBird;
    public InstrumentTheme selectedinstrument;
    public IReadOnlyList<Transform> dragonPath = [];

    static int Level => GlobalData.GetCurrentLevel();
    static UnlockManager Unlocks => UnlockManager.Instance;

    public static void SpawnBabyBirdAt(Vector2 position, RescueBirdTheme theme)
    {
        // A call made while no manager exists is dropped without an error.
        if (HasInstance)
        {
            Instance.SpawnBabyBirdAtInternal(position, theme);
        }
    }

    public static CharacterTheme GetRandomUnlockedCharacter() => Unlocks.GetRandomUnlockedCharacter();

    public static EnemyTheme GetRandomUnlockedMinionDragon() => Unlocks.IsUnlocked(EnemyTheme.Minion_Second)
        ? QuibRandom.pickRandom(EnemyTheme.Minion_First, EnemyTheme.Minion_Second)
        : EnemyTheme.Minion_First;

    public void PickCharacter()
    {
        var theme = ChooseCharacter();
        // If no spawner carries the theme, this frees them all, and the fallback below takes a
        // CharacterItem that is already among the children.
        characters.Where(spawner => spawner.me != theme).ToList().ForEach(spawner => spawner.Free());
        if (characters.Find(spawner => spawner.me == theme) is { } chosen)
        {
            selectedCharacter = chosen.Spawn();
        }
        else
        {
            selectedCharacter = GetInChildren<CharacterItem>(true)!;
            QuibLog.Error(Name + " : No character is selected ");
        }

        GameplayAnimReporter.Instance.Add(selectedCharacter);
    }

    public void PickDragon()
    {
        // Comes before the level check, so that a level without a dragon still ends with the
        // earlier one unregistered and selectedDragon null.
        if (selectedDragon is not null)
        {
            GameplayAnimReporter.Instance.Remove(selectedDragon);
            selectedDragon = null;
        }

        if (!GlobalData.IsDragonLevel())
        {
            return;
        }

        var theme = ChooseDragon();
        var chosen = dragons.Find(spawner => spawner.me == theme);
        if (chosen is null)
        {
            // Reached when no spawner carries the chosen theme, whatever the player has unlocked.
            chosen = QuibRandom.pickRandom(dragons);
            QuibLog.Error(Name + " : No dragon is unlocked ");
        }

        dragons.Where(spawner => spawner != chosen).ToList().ForEach(spawner => spawner.Free());
        selectedDragon = chosen.Spawn();
        dragonPath = chosen.dragonPath;
        GameplayAnimReporter.Instance.Add(selectedDragon);
    }

    public void PickInstrument()
    {
        // Unlike the character, the instrument already set in BubbleThemeManager wins over the
        // level's own. Only when it is None is the level's instrument taken, and then written back
        // so that both agree.
        selectedinstrument = BubbleThemeManager.Instance.instrumentTheme;
        if (selectedinstrument == InstrumentTheme.None)
        {
            selectedinstrument = Unlocks.ToUnlockInstrument(Level, false);
            BubbleThemeManager.Instance.SetTheme(selectedinstrument);
        }

        BaseManager.Instance.SelectBubbleAudio(selectedinstrument);
    }

    public Template PickDragonBird() =>
        QuibRandom.pickRandom([.. babyBirdFaces.Where(face => face.Key.IsDragonBird()).Select(face => face.Value)]);

    /// <summary>Places a bird that has no face yet, inactive.</summary>
    public BabyBirdController SpawnBabyBirdAtInternal(Vector2 position)
    {
        // Stays inactive so that the caller can give it a face before it is switched on.
        var bird = babyBirdTemplate().Inactive().Spawn(Owner);
        bird.Transform.Position = position;
        return bird.Require<BabyBirdController>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The lists must be filled before the picks below, which search them. Spawners assigned
        // beforehand are kept as they are.
        characters = characters.Count > 0 ? characters : [.. Owner.GetAllInChildren<CharacterItemSpawner>(true)];
        dragons = dragons.Count > 0 ? dragons : [.. Owner.GetAllInChildren<DragonItemSpawner>(true)];
        PickCharacter();
        PickDragon();
        PickInstrument();
    }

    static CharacterTheme ChooseCharacter()
    {
        // Passing false asks for the level's own character on a replay too, not only while the
        // level is the newest one.
        var introduced = Unlocks.ToUnlockCharacterTheme(Level, false);
        if (introduced.IsSpecific())
        {
            return introduced;
        }

        var choice = BubbleThemeManager.Instance.charTheme;
        // Random is turned into an unlocked character before the IsSpecific check, so it does not
        // end in the fallback.
        choice = choice == CharacterTheme.Random ? GetRandomUnlockedCharacter() : choice;
        return choice.IsSpecific() ? choice : CharacterTheme.PlrCharacter_1;
    }

    static EnemyTheme ChooseDragon()
    {
        // A double boss level has two fights: Minion_Second comes first, and Boss once
        // IsSecondWitchAttack is set. Unlocks and the chosen theme play no part here.
        if (GlobalData.IsDragonDoubleBossLevel())
        {
            return LevelSelectController.IsSecondWitchAttack ? EnemyTheme.Boss : EnemyTheme.Minion_Second;
        }

        // A mini boss level counts Minion_Second as its own dragon, which puts it ahead of
        // BubbleThemeManager's choice.
        var own = GlobalData.IsDragonMiniBossLevel() ? EnemyTheme.Minion_Second : Unlocks.ToUnlockDragonTheme(Level, false);
        var choice = BubbleThemeManager.Instance.dragTheme;
        return own.IsSpecific() ? own : choice.IsSpecific() ? choice : EnemyTheme.Minion_First;
    }

    void SpawnBabyBirdAtInternal(Vector2 position, RescueBirdTheme theme)
    {
        if (!babyBirdFaces.TryGetValue(theme, out var face))
        {
            QuibLog.Error("No bird found: " + theme);
            // Only the face is replaced at random; the bird is still initialized with the number
            // of the theme that was asked for.
            face = QuibRandom.pickRandom([.. babyBirdFaces.Values]);
        }

        var bird = SpawnBabyBirdAtInternal(position);
        bird.InitializeForLevel(face().Require<BabyBirdItem>(), (int)theme);
        bird.Owner.Active = true;
    }
}
