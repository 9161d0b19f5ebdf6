/*
 * Drives a booted headless game and checks the figures around the board: rescued birds, musician,
 * dragon, bonus bird, walking creature and backdrop. A test opens a level, changes state through
 * the game's singletons, advances time with calls such as Wait, Step and Until, and then reads the
 * same singletons back. Free puts a rescued bird into the cast without a shot, and GiveChances
 * brings out the bonus bird, whose appearance depends on a roll. The singletons belong to the
 * running game, so they are used inside the callback given to FreshGame.Booted.
 */
using BirdState = Fizzmoth.Game.Play.BabyBirdController.RescuedBirdState;

namespace Fizzmoth.Game.Tests;

public sealed class CastTests
{
    const int PlainLevel = 6;

    /// <summary>
    /// Reads Instance at each use instead of caching it, because a level's controller is destroyed
    /// when the level is replaced.
    /// </summary>
    static GameplayController Level => GameplayController.Instance;
    static LevelCharacterManager Cast => LevelCharacterManager.Instance;
    static GameplayAnimReporter Moments => GameplayAnimReporter.Instance;

    [Fact]
    public void A_win_waits_for_the_birds_and_the_musician_celebrates_without_a_tear() => FreshGame.Booted(game =>
    {
        var bot = game.StartLevel(3);
        List<string> played = [];
        // Records animation names in the order they start, so the list can show both that the
        // defeat never played and that the win came last.
        Cast.selectedCharacter.skeleton.Started += played.Add;
        bot.Play();
        game.Until("Next");

        // By the time the Next button shows, the number of landed birds must have caught up with
        // the number the level required.
        Assert.Equal(Level.requiredSquirrel, Moments.birdLanded);
        Assert.DoesNotContain(AnimName.PlayerAnimation.Gameover, played);
        Assert.Equal("Win", played[^1]);
    });

    [Fact]
    public void A_leaving_bird_counts_at_take_off_and_a_landing_one_learns_of_a_defeat_on_the_ground() => FreshGame.Booted(game =>
    {
        game.StartLevel(PlainLevel);
        var leaving = Free(RescueBirdTheme.FlyAway_Bird_Green);
        var landing = Free(RescueBirdTheme.FlyAway_Bird_Pink);
        game.Wait(1);
        // The defeat comes while the pink bird is still in the air. It must keep Flying and turn
        // to Continue once it is down, while the count of 1 comes from the green bird that has
        // already taken off.
        Moments.Lose();
        Assert.Equal((1, BirdState.Flying), (Moments.birdLanded, landing.currentState));

        game.Wait(5);
        Assert.Equal((2, BirdState.Continue, false), (Moments.birdLanded, landing.currentState, leaving.Exists()));
        // The areas are in the coordinates of the bird's parent, hence the local position.
        Assert.Contains(landing.landingAreas, area => area.Contains(landing.Transform.LocalPosition));

        Moments.Continue();
        // Asking for Happy twice in a row must not leave the bird stuck; it still has to fall back
        // to Idle within 1.2 seconds.
        landing.ChangeState(BirdState.Happy);
        landing.ChangeState(BirdState.Happy);
        game.Wait(1.2f);
        Assert.Equal(BirdState.Idle, landing.currentState);
    });

    [Fact]
    public void Each_bird_hurts_the_dragon_and_the_last_brings_it_down_for_good() => FreshGame.Booted(game =>
    {
        game.StartLevel(20);
        // Lowered after the level has started, so that the second freed bird is the last one and
        // two birds are enough to finish the dragon.
        Level.requiredSquirrel = 2;
        var dragon = Cast.selectedDragon!;
        Free(RescueBirdTheme.FlyAway_Bird_Green);
        game.Until(() => dragon.GetAnimName() == "Hit", seconds: 5);
        game.Until(() => dragon.GetAnimName() == "Idle", seconds: 2);

        Free(RescueBirdTheme.FlyAway_Bird_Pink);
        game.Until(() => dragon.GetAnimName() == "Lose", seconds: 5);
        // The Lose animation starts before the flag is set, and the flag follows within the next
        // two seconds.
        Assert.False(Level.isBossDeathAnimationStart);
        // Both calls ask the cast for another mood. A beaten dragon must ignore them and stay in
        // Lose.
        Moments.Throw();
        Moments.Normal();
        game.Wait(2);
        Assert.Equal((true, "Lose"), (Level.isBossDeathAnimationStart, dragon.GetAnimName()));
        Assert.Empty(Cast.Owner.GetAllInChildren<BabyBirdController>(true));
    });

    [Fact]
    public void Levels_with_figures_of_their_own_overrule_the_players_choice() => FreshGame.Booted(game =>
    {
        LevelProgressStore.SetUnlock(400);
        // The player picks musician 4 and the Boss dragon, so a row with another figure shows the
        // level overruling the choice: level 45 brings musician 2, and level 20 brings
        // Minion_First.
        BubbleThemeManager.Instance.SetTheme(CharacterTheme.PlrCharacter_4);
        BubbleThemeManager.Instance.SetTheme(EnemyTheme.Boss);
        game.OpenLevel(PlainLevel);
        (int Level, bool SecondAttack, int Musician, EnemyTheme? Dragon)[] cases =
        [
            (19, false, 4, null), (20, false, 4, EnemyTheme.Minion_First), (40, false, 4, EnemyTheme.Boss), (45, false, 2, null),
            (50, false, 4, EnemyTheme.Minion_Second), (200, false, 3, EnemyTheme.Minion_Second), (200, true, 3, EnemyTheme.Boss),
        ];
        foreach (var (level, secondAttack, musician, dragon) in cases)
        {
            GlobalData.SetCurrentLevel(level);
            LevelSelectController.IsSecondWitchAttack = secondAttack;
            // Picks again within the one open scene, so a pick must also remove the figure before
            // it. The step lets that happen before the single CharacterItem is counted.
            Cast.PickCharacter();
            Cast.PickDragon();
            game.Step();
            // The level stands on both sides so that a failure message names the case.
            Assert.Equal((level, (CharacterTheme)musician, dragon), (level, Cast.selectedCharacter.me, Cast.selectedDragon?.me));
            Assert.Single(Cast.Owner.GetAllInChildren<CharacterItem>(true));
        }
    });

    [Fact]
    public void A_shot_that_meets_the_bonus_bird_pays_gems_and_the_bird_stays_away_from_that_level() => FreshGame.Booted(game =>
    {
        var bot = game.StartLevel(PlainLevel);
        var bird = FlyingBird.Instance!;
        Assert.True(GiveChances(bird));
        var place = bird.GetInChildren<PathMover>()!.Transform;
        // Waits until the bird is near the middle and then holds it there, in the way of the
        // vertical shot fired below.
        game.Until(() => place.Position.X > -0.1f);
        bird.PauseAnim(10);
        // The two probes bracket the reach of a hit: 0.35 to the side touches the bird and 0.45
        // misses it.
        Assert.True(bird.IsHitByBubble(place.Position + new Vector2(0.35f, 0)));
        Assert.False(bird.IsHitByBubble(place.Position + new Vector2(0.45f, 0)));

        int gems = ItemManager.Gems;
        bot.Fire(90);
        game.Wait(6);
        Assert.True(ItemManager.Gems > gems);
        // Once it has paid, another sixty chances in the same level must not bring the bird back.
        Assert.False(GiveChances(bird));
    });

    [Fact]
    public void The_creature_that_a_level_introduces_walks_there_and_again_later() => FreshGame.Booted(game =>
    {
        game.StartLevel(22);
        var walk = GameSceneLoader.Instance.animals[0].Require<AnimalWalk>();
        Assert.Equal(Animals.Bg_Creature_3, walk.animal!.me);
        // The second lap proves that the walk repeats. Waiting for the creature to stop ends the
        // lap; otherwise the next one would pass at once on the same crossing.
        for (var lap = 0; lap < 2; lap++)
        {
            game.Until(() => walk.animal.IsRunning && MathF.Abs(walk.animal.Transform.Position.X) < 0.5f);
            Assert.Equal("Walk", walk.animal.Require<Skeleton>().Current());
            game.Until(() => !walk.animal.IsRunning);
        }
    });

    /// <summary>
    /// Levels 20 and 21 sit on either side of a border between regions.
    /// </summary>
    [Theory]
    [InlineData(20, "beach"), InlineData(21, "farm"), InlineData(125, "clouds")]
    public void A_level_has_the_backdrop_of_its_region(int level, string region) => FreshGame.Booted(game =>
    {
        game.OpenLevel(level);
        Assert.All(Scenes.FindComponent<LevelThemeManager>()!.topBgs, top => Assert.Equal("ingamebg/upper-" + region, top.Sprite?.Name));
    });

    static BabyBirdController Free(RescueBirdTheme theme)
    {
        // The spawn's result is not used here, so the bird is taken as the last child of the cast.
        // This relies on the spawn appending there and on nothing else being added in between.
        LevelCharacterManager.SpawnBabyBirdAt(Vector2.UnitY, theme);
        return Cast.Owner.Children[^1].Require<BabyBirdController>();
    }

    /// <summary>Shows the bonus creature's object until its roll lets it fly.</summary>
    internal static bool GiveChances(FlyingBird bird) => Enumerable.Range(0, 60).Any(_ =>
    {
        // Each activation is one chance, and Any stops at the first that leaves the bird alive.
        // False therefore means that sixty in a row failed.
        bird.Owner.Active = true;
        return bird.isAlive;
    });
}
