/*
 * Maps game values such as boosts, bubbles and characters to pictures held in small sets, one
 * field per set. Most lookups are a switch that gives null for a value it does not list; some of
 * them also log an error through Complain, and GetQuestGiftIcon falls back to a lock picture.
 * GetLevel works differently: it goes from level to region, from region to a view in ViewManager,
 * and from that view's theme to one of levelSprites.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Where screens find the pictures that they share, by name or by enumeration value.</summary>
public sealed class SpriteLoader : QuibSingletonSafe<SpriteLoader>
{
    public readonly Effects effects = new();
    public readonly BoostButtonSprites boostButton = new();
    public readonly BoostIconSprites boostIcon = new();
    public readonly GemSprites inAppItems = new();
    public readonly PackSprites packSprites = new();
    public readonly ItemSprites itemSprites = new();
    public readonly Frames frames = new();
    public readonly BubbleHelpSprites bubbleSprites = new();
    /// <summary>
    /// The same class as bubbleSprites, so both read the same pictures; the two bubble lookups
    /// differ only in the types they accept and in logging.
    /// </summary>
    public readonly BubbleHelpSprites specialbubbleSprites = new();
    public readonly AnimalIcons animalIcon = new();
    public readonly InstrumentIcons instrumentsIcons = new();
    public readonly RescueBirdsIcons babyBirdIcon = new();
    public readonly CharacterIcons characterIcon = new("");
    /// <summary>
    /// The text is added to the end of each portrait's path, which gives
    /// portraits/musician-1-crying for the first musician.
    /// </summary>
    public readonly CharacterIcons characterCryingIcon = new("-crying");
    public readonly EnemyIcons dragonIcon = new();
    public readonly MapButtonIcons mapIcon = new();
    public readonly QuestBoostIconSprites questBoostIcon = new();
    public readonly HostSprites hostSprites = new();
    public readonly OtherSprites others = new();
    /// <summary>
    /// One set for each value of LevelButtonTheme, so a new colour gets its set here by itself but
    /// needs its own pictures under map/buttons.
    /// </summary>
    public readonly List<LevelButtonThemeSet> levelSprites = [.. Enum.GetValues<LevelButtonTheme>().Select(theme => new LevelButtonThemeSet(theme))];

    /// <summary>
    /// A property, not a field, so the picture is looked up on each read and not while the loader
    /// is being built.
    /// </summary>
    public Sprite emptyStar => Art.Get("icons/star_empty");
    public Sprite fillStar => Art.Get("icons/star");
    public Sprite TourneyStar => Art.Get("map/star-flying");
    public Sprite iconStarPopUp => Art.Get("map/star-trio");

    /// <summary>
    /// An unlisted type is logged as an error and gives null, so callers must be ready for both.
    /// THUNDERBALL, for example, leads to bubbles/help/thunderball.
    /// </summary>
    public Sprite? GetBubbleSprite(BubbleType item) => item switch
    {
        BubbleType.THUNDERBALL => bubbleSprites.thunderBall,
        BubbleType.STAR_BUBBLE => bubbleSprites.starBubble,
        BubbleType.SKELETON_BUBBLE => bubbleSprites.skeletonBubble,
        BubbleType.SMILEY_BUBBLE => bubbleSprites.smileyBubble,
        BubbleType.HORIZONTAL_SCROLLER => bubbleSprites.horizontalscroller,
        BubbleType.SPIDER_BUBBLE => bubbleSprites.spiderbubble,
        BubbleType.PIRATE_SHIPWHEEL => bubbleSprites.pirateshipwheel,
        BubbleType.BLACK_STONE => bubbleSprites.blackStone,
        BubbleType.FROST_BUBBLE => bubbleSprites.frostBubble,
        BubbleType.STONE_BUBBLE => bubbleSprites.stoneBubble,
        BubbleType.MUSHROOM => bubbleSprites.mushroom,
        _ => Complain("Unknown bubble type: " + item),
    };

    /// <summary>
    /// Leaves out BLACK_STONE, FROST_BUBBLE, STONE_BUBBLE and MUSHROOM, which GetBubbleSprite
    /// accepts. Null is an ordinary answer here and is not logged, so a caller can use it to tell
    /// whether a type counts as special.
    /// </summary>
    public Sprite? GetSpecialBubbleSprite(BubbleType item) => item switch
    {
        BubbleType.THUNDERBALL => specialbubbleSprites.thunderBall,
        BubbleType.STAR_BUBBLE => specialbubbleSprites.starBubble,
        BubbleType.SKELETON_BUBBLE => specialbubbleSprites.skeletonBubble,
        BubbleType.SMILEY_BUBBLE => specialbubbleSprites.smileyBubble,
        BubbleType.HORIZONTAL_SCROLLER => specialbubbleSprites.horizontalscroller,
        BubbleType.SPIDER_BUBBLE => specialbubbleSprites.spiderbubble,
        BubbleType.PIRATE_SHIPWHEEL => specialbubbleSprites.pirateshipwheel,
        _ => null,
    };

    /// <summary>
    /// The names do not always match: Magic takes color, whose picture is boosts/rainbow, and
    /// DoubleCollectiable takes doublekeys. An unlisted boost gives null without a log entry.
    /// </summary>
    public Sprite? GetBoostButtonSprite(BoostType item) => item switch
    {
        BoostType.Arrow => boostButton.arrow,
        BoostType.DoubleScore => boostButton.doubleScore,
        BoostType.ThreeBubbles => boostButton.threebubble,
        BoostType.PlusBalls => boostButton.pluballs,
        BoostType.Splash => boostButton.splash,
        BoostType.Bomb => boostButton.bomb,
        BoostType.Magic => boostButton.color,
        BoostType.PeekUp => boostButton.peek,
        BoostType.Fireball => boostButton.fireball,
        BoostType.Snake => boostButton.snake,
        BoostType.Freeze => boostButton.freeze,
        BoostType.Parachute => boostButton.parachute,
        BoostType.SuperBomb => boostButton.superbomb,
        BoostType.Sheild => boostButton.sheild,
        BoostType.DoubleCollectiable => boostButton.doublekeys,
        _ => null,
    };

    /// <summary>
    /// Has the same cases as GetBoostButtonSprite, so a new boost needs a line in both. Only the
    /// bomb's member is spelled differently, and it leads to the same picture.
    /// </summary>
    public Sprite? GetBoostIconSprite(BoostType item) => item switch
    {
        BoostType.Arrow => boostIcon.arrow,
        BoostType.DoubleScore => boostIcon.doubleScore,
        BoostType.ThreeBubbles => boostIcon.threebubble,
        BoostType.PlusBalls => boostIcon.pluballs,
        BoostType.Splash => boostIcon.splash,
        BoostType.Bomb => boostIcon.bomp,
        BoostType.Magic => boostIcon.color,
        BoostType.PeekUp => boostIcon.peek,
        BoostType.Fireball => boostIcon.fireball,
        BoostType.Snake => boostIcon.snake,
        BoostType.Freeze => boostIcon.freeze,
        BoostType.Parachute => boostIcon.parachute,
        BoostType.SuperBomb => boostIcon.superbomb,
        BoostType.Sheild => boostIcon.sheild,
        BoostType.DoubleCollectiable => boostIcon.doublekeys,
        _ => null,
    };

    /// <summary>
    /// Complain runs only when Portrait finds no case for the value; it logs the message and the
    /// result stays null.
    /// </summary>
    public Sprite? GetCharacterIcon(CharacterTheme item) =>
        Portrait(characterIcon, item) ?? Complain("GetCharacterIcon: Invalid character: " + item);

    /// <summary>
    /// Uses the same mapping as GetCharacterIcon with the crying set; the message differs so that
    /// the log shows which lookup failed.
    /// </summary>
    public Sprite? GetCharacterCryingIcon(CharacterTheme item) =>
        Portrait(characterCryingIcon, item) ?? Complain("GetCharacterCryingIcon: Invalid character: " + item);

    /// <summary>
    /// Unlike the character lookups, this gives null silently for an unlisted value.
    /// </summary>
    public Sprite? GetAnimalIcon(Animals item) => item switch
    {
        Animals.Bg_Creature_1 => animalIcon.creature_1,
        Animals.Bg_Creature_2 => animalIcon.creature_2,
        Animals.Bg_Creature_3 => animalIcon.creature_3,
        Animals.Bg_Creature_4 => animalIcon.creature_4,
        _ => null,
    };

    /// <summary>
    /// An instrument without a case here gives null and leaves no trace in the log.
    /// </summary>
    public Sprite? GetInstrumentIcon(InstrumentTheme item) => item switch
    {
        InstrumentTheme.Piano => instrumentsIcons.piano,
        InstrumentTheme.Guitar => instrumentsIcons.guitar,
        InstrumentTheme.Tabla => instrumentsIcons.tabla,
        InstrumentTheme.Harp => instrumentsIcons.harp,
        InstrumentTheme.Congo => instrumentsIcons.congo,
        InstrumentTheme.Violin => instrumentsIcons.violin,
        _ => null,
    };

    /// <summary>
    /// The two values marked Obsolete still have their own pictures; without their cases they would
    /// fall through to null.
    /// </summary>
    public Sprite? GetBabyBirdIcon(RescueBirdTheme item) => item switch
    {
        RescueBirdTheme.FlyAway_Bird_Pink => babyBirdIcon.birdyPink,
        RescueBirdTheme.FlyAway_Bird_Green => babyBirdIcon.birdyGreen,
        RescueBirdTheme.FlyAway_Bird_Purple => babyBirdIcon.birdyPurple,
        RescueBirdTheme.FlyAway_Bird_Red => babyBirdIcon.birdyRed,
        RescueBirdTheme.FlyAway_Bird_Yellow => babyBirdIcon.birdyYellow,
        RescueBirdTheme.FlyAway_Bird_Blue => babyBirdIcon.birdyBlue,
        RescueBirdTheme.Bird_DarkGreen_Obsolete => babyBirdIcon.birdyDarkGreen,
        RescueBirdTheme.Bird_LightGreen_Obsolete => babyBirdIcon.birdyLightGreen,
        RescueBirdTheme.Attacking_Bird_First => babyBirdIcon.attackingBirdFirst,
        RescueBirdTheme.Attacking_Bird_Second => babyBirdIcon.attackingBirdSecond,
        _ => null,
    };

    /// <summary>
    /// Minion_First, Minion_Second and Boss lead to portraits/dragon-1, dragon-2 and dragon-3;
    /// other values give null.
    /// </summary>
    public Sprite? GetDragonIcon(EnemyTheme item) => item switch
    {
        EnemyTheme.Minion_First => dragonIcon.minionFirst,
        EnemyTheme.Minion_Second => dragonIcon.minionSecond,
        EnemyTheme.Boss => dragonIcon.boss,
        _ => null,
    };

    /// <summary>
    /// The result is not nullable, unlike the other lookups: Complain logs the unknown gift and
    /// returns null, and the ?? then puts the locked picture in its place.
    /// </summary>
    public Sprite GetQuestGiftIcon(GiftManager.GiftType item) => item switch
    {
        GiftManager.GiftType.GEMS => questBoostIcon.goldGems,
        GiftManager.GiftType.LIFE => questBoostIcon.life,
        GiftManager.GiftType.BOMB => questBoostIcon.bomb,
        GiftManager.GiftType.COLORFUL => questBoostIcon.color,
        GiftManager.GiftType.ARROW => questBoostIcon.arrow,
        GiftManager.GiftType.FIREBALL => questBoostIcon.fireball,
        GiftManager.GiftType.SNAKE => questBoostIcon.snake,
        _ => Complain("GiftManager.GetQuestGiftIcon: Unknown gift Icon : " + item) ?? questBoostIcon.locked,
    };

    /// <summary>The level-up power's icon, which shows more bubbles as the player unlocks them.</summary>
    public Sprite GetLevelUpIcon() => itemSprites.levelUp[
        UnlockManager.Instance.IsUnlocked(BoostType.Snake) ? 2 : UnlockManager.Instance.IsUnlocked(BoostType.Fireball) ? 1 : 0];

    /// <summary>The look of a level's button on the map.</summary>
    public LevelButtonThemeSet GetLevel(int level)
    {
        var region = UnlockManager.Instance.GetMyRegion(level);
        // A negative region must not reach the remainder below: in C# -1 % 10 is -1, which would
        // be an index outside the list. It is logged and treated as the first region.
        if (region < 0)
        {
            QuibLog.Error($"Invalid Index: {region} for level : {level}");
            region = 0;
        }

        var views = ViewManager.Instance.gameViewsLoop;
        // The views repeat for regions past the end of the list. With ten views, region 12 gives
        // index 2, which is Town with purple buttons. The list must not be empty, or the remainder
        // would divide by zero.
        var theme = views[region % views.Count].levelButton;
        // Find gives null only if no set has the theme; a random colour then stands in, which may
        // differ from call to call.
        return levelSprites.Find(set => set.theme == theme) ?? QuibRandom.pickRandom(levelSprites);
    }

    /// <summary>
    /// The set passed in decides the mood. A value without a case gives null and is not logged
    /// here, so that each caller can log its own message.
    /// </summary>
    static Sprite? Portrait(CharacterIcons icons, CharacterTheme item) => item switch
    {
        CharacterTheme.PlrCharacter_1 => icons.ply_Character_1,
        CharacterTheme.PlrCharacter_2 => icons.ply_Character_2,
        CharacterTheme.PlrCharacter_3 => icons.ply_Character_3,
        CharacterTheme.PlrCharacter_4 => icons.ply_Character_4,
        _ => null,
    };

    /// <summary>
    /// Returns null, typed as a sprite, so that it can serve as a switch arm or after ?? and log on
    /// the way.
    /// </summary>
    static Sprite? Complain(string message)
    {
        QuibLog.Error(message);
        return null;
    }

    /// <summary>The level buttons of one colour.</summary>
    public sealed record LevelButtonThemeSet(LevelButtonTheme theme)
    {
        /// <summary>
        /// The template is the same for each colour; only the three faces below depend on the
        /// theme.
        /// </summary>
        public Template buttonTemplate => LevelButtonBuilder.Build;
        public Sprite currentLevel => Face("current");
        public Sprite lockedLevel => Face("locked");
        public Sprite unlockedLevel => Face("unlocked");
        /// <summary>
        /// The star pictures do not use the theme, so all colours share them.
        /// </summary>
        public Sprite zeroStar => Art.Get("map/buttons/stars-0");
        public Sprite oneStar => Art.Get("map/buttons/stars-1");
        public Sprite twoStar => Art.Get("map/buttons/stars-2");
        public Sprite threeStar => Art.Get("map/buttons/stars-3");

        /// <summary>
        /// The file name comes from the enumeration value's own name: Blue_Button is cut at the
        /// underscore and lowered to blue, so the locked face is map/buttons/blue-locked. Renaming
        /// a theme therefore changes which files are read.
        /// </summary>
        Sprite Face(string state) => Art.Get($"map/buttons/{theme.ToString().Split('_')[0].ToLowerInvariant()}-{state}");
    }
}
