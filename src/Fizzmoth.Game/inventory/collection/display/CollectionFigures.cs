/*
 * Prepares the collection's figures in two ways. RegisterTemplates stores factories for musicians
 * and dragons under the paths from which their display items spawn, so it must run before one of
 * those items is first shown. Display builds the items themselves, inactive and under one
 * CharactersUI that finds them by component; birds and creatures get their skeletons there at
 * once, without a template.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the figures that stand on the collection's stage.</summary>
public static class CollectionFigures
{
    /// <summary>Where feet stand, from the middle of the stage.</summary>
    public const float Floor = -216;
    /// <summary>
    /// Within Display this enlarges musicians in the theme layout only; scaleUnlockUI is left at
    /// its default of one.
    /// </summary>
    public const float MusicianScale = 1.15f;

    const float BirdScale = 2.4f;
    const float CreatureScale = 1.85f;

    public static void RegisterTemplates()
    {
        foreach (var character in CollectionOrder.Characters)
        {
            // The Holder is the parent that CharacterThemeDisplayItem moves and scales. Skeleton
            // data is looked up inside the factory, so registering does not load it.
            Templates.Register(CharacterThemeDisplayItem.PathOf(character), () => new SceneObject("Holder")
                .Holding(Figure(SpineLoader.Instance.GetSkeletonData(character), "Character_Selection")));
        }

        foreach (var dragon in CollectionOrder.Dragons)
        {
            // A theme that is not one specific dragon gets the group of three instead of a figure
            // of its own.
            Templates.Register(DragonThemeDisplayItem.PathOf(dragon), dragon.IsSpecific() ? () => Dragon(dragon) : AllDragons);
        }
    }

    /// <summary>Every display item, under its <see cref="CharactersUI"/>.</summary>
    public static SceneObject Display() => Kit.Box("CharactersUI", 0, 0)
        .Holding(CollectionOrder.Characters.Select(character => Item(character, new CharacterThemeDisplayItem
        {
            me = character,
            positionThemeUI = new Vector2(0, Floor),
            scaleThemeUI = new Vector2(MusicianScale),
            positionUnlockUI = new Vector2(0, Floor),
        })))
        .Holding(CollectionOrder.Dragons.Select(dragon => Item(dragon, new DragonThemeDisplayItem { me = dragon })))
        .Holding(CollectionOrder.Birds.Select(Bird))
        .Holding(CollectionOrder.Creatures.Select(Creature))
        .Holding(new SceneObject("RandomCharacter").With(new RandomCharacterThemeDisplay(), out var random).Inactive())
        .With(new CharactersUI { randomChar = random });

    public static TweenMe PoppingUp() => new() { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack, showTime = 0.3f };

    /// <summary>
    /// CharacterThemeDisplayItem.Show requires the TweenMeNonUI added here, so a musician's item
    /// cannot do without it.
    /// </summary>
    static SceneObject Item(Enum theme, Component item) => new SceneObject(theme.ToString()).With(item).Inactive().With(new TweenMeNonUI
    {
        showEffect = TweenMeNonUI.ShowEffect.Scale0to1,
        enableTweenType = Ease.OutBack,
        showTime = 0.3f,
        showOnEnable = true,
    });

    static SceneObject Figure(Rig? rig, string animation)
    {
        var skeleton = new Skeleton { Rig = rig, RealTime = true };
        skeleton.Play(animation, loop: true);
        return new SceneObject("Figure").With(skeleton);
    }

    /// <summary>
    /// The figure must already hold its skeleton. RandomizeCharacterAnimator in turn requires this
    /// animator on its own object.
    /// </summary>
    static SceneObject Animated(this SceneObject figure) => figure.With(Animator.For(figure.Require<Skeleton>()));

    static SceneObject Dragon(EnemyTheme dragon) =>
        Figure(SpineLoader.Instance.GetSkeletonData(dragon), "Idle").Scaled(dragon == EnemyTheme.Boss ? 0.95f : 1.1f);

    static SceneObject AllDragons() => new SceneObject("Dragons").Holding(
        Dragon(EnemyTheme.Boss).At(0, 90).Scaled(0.66f),
        Dragon(EnemyTheme.Minion_Second).At(150, -104).Scaled(0.6f),
        Dragon(EnemyTheme.Minion_First).At(-150, -116).Scaled(0.62f));

    /// <summary>
    /// The height is multiplied by BirdScale so that it keeps pace with the bird's size: 55 * 2.4 =
    /// 132 above the item, which stands at -216, puts the figure at -84 from the middle of the
    /// stage.
    /// </summary>
    static SceneObject Bird(RescueBirdTheme bird) => Item(bird, new BabyBirdThemeDisplayItem { me = bird, playDisplayAnim = true })
        .At(0, Floor).Holding(Figure(SpineLoader.Instance.GetSkeletonData(bird), "Idle").Animated().At(0, 55 * BirdScale).Scaled(BirdScale));

    static SceneObject Creature(Animals animal)
    {
        // With the setting ignored and unlockedOnly left false, AnimalItem does not hide itself
        // here, whatever the player has unlocked or switched off.
        var item = Item(animal, new AnimalItem { me = animal, respectAnimalSetting = false });
        // Specific creatures fly at the item's origin, and the rest stand on the floor. Those take
        // their rig by position in the enum: AniObsolete1 gives walker-1 and the value after it
        // walker-2, so reordering the enum would swap the figures.
        return animal.IsSpecific()
            ? item.Holding(Figure(SpineLoader.Instance.GetSkeletonData(animal), "Flying").Scaled(CreatureScale))
            : item.At(0, Floor).Holding(Figure(Rig.Get($"walker-{animal - Animals.AniObsolete1 + 1}"), "Idle").Animated().Scaled(2.2f)
                .With(new RandomizeCharacterAnimator { animations = ["Walk", "Idle"] }));
    }
}
