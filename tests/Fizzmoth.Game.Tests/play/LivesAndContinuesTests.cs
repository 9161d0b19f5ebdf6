/*
 * Checks what the player pays and gets back: gems for continues, and lives for losses, wins and
 * levels that cannot be played. Gems and lives are read from the wallet or the stored preferences
 * after the menus have done their work. RunOut is the shared way to the continue offer.
 */
namespace Fizzmoth.Game.Tests;

public sealed class LivesAndContinuesTests
{
    const int PlainLevel = 6;

    static GameplayController Level => GameplayController.Instance;
    static ItemManager Wallet => ItemManager.Instance;

    [Fact]
    public void Each_continue_gives_nine_balls_and_costs_more_than_the_last() => FreshGame.Booted(game =>
    {
        Wallet.AddGems(200, ReasonLabel.Testing);
        var bot = game.StartLevel(PlainLevel);
        // From 200 gems the first continue takes 50 and the second 60, leaving 150 and then 90.
        foreach (int gemsLeft in new[] { 150, 90 })
        {
            RunOut(game, bot);
            game.Tap("BuyContinue");
            bot.WaitForTurn();
            Assert.Equal((9, gemsLeft), (Level.Magazine.BallsLeft, Prefs.GetInt("Gems")));
        }

        // The countdown of a bought offer must not end the level later.
        game.Wait(10);
        Assert.False(Level.gameEnded);
    });

    [Fact]
    public void A_declined_offer_takes_no_gems_while_it_closes() => FreshGame.Booted(game =>
    {
        Wallet.AddGems(200, ReasonLabel.Testing);
        RunOut(game, game.StartLevel(PlainLevel));
        game.Tap("Close");
        // Calls the button's handler directly while the menu is still closing, a moment when a
        // late press must not buy anything.
        Level.gameSceneController.ContinueMenu.Require<ContinueUI>().ContinuePressed();
        game.Until("Retry");
        Assert.Equal(200, Prefs.GetInt("Gems"));

        int lives = ItemManager.Lifes;
        // Keeps the old controller, since Level would return the new one after the retry and the
        // wait could not see the old one go.
        var lost = Level;
        game.Tap("Retry");
        game.Until(() => !lost.Exists());
        Assert.Equal(lives - 1, ItemManager.Lifes);
    });

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_win_hands_back_one_life_whenever_the_game_is_closed(bool beforeTheHeartLands)
    {
        using var profile = new TestProfile();
        FreshGame.Booted(profile, game =>
        {
            // Leaves two of five lives, so there is room for the one that the win returns.
            Wallet.SpendLife(3);
            game.StartLevel(3).Play();
            game.Until(() => Level.Victory.pendingLifeAdd);
            // With no wait the life is still pending and two are shown; after fifteen seconds it
            // has been added.
            game.Wait(beforeTheHeartLands ? 0 : 15);
            Assert.Equal(beforeTheHeartLands ? 2 : 3, ItemManager.Lifes);
        });
        // A second boot on the same profile must show three in both cases: the pending life is not
        // lost, and a paid one is not paid twice.
        FreshGame.Booted(profile, _ => Assert.Equal(3, ItemManager.Lifes));
    }

    [Fact]
    public void A_level_without_a_row_gives_the_life_back_and_returns_to_the_map() => FreshGame.Booted(game =>
    {
        // Takes the life that a level costs. Four are left, so finding five on the map proves that
        // one came back.
        Wallet.SpendLife(1);
        GlobalData.LevelConfigDataMap.Remove(PlainLevel);
        game.OpenLevel(PlainLevel);
        game.Until("MAP");
        Assert.Equal(5, ItemManager.Lifes);
    });

    [Fact]
    public void A_double_boss_level_without_its_second_row_gives_the_life_back_after_the_first_fight() => FreshGame.Booted(game =>
    {
        Wallet.SpendLife(1);
        GlobalData.LevelConfigDataMap[4100] = new GlobalData.LevelConfigData(4100, 0, 0, 8, 0, 0);
        GlobalData.LevelConfigDataMap.Remove(14100);
        game.StartLevel(4100);
        // Clears the first board at once to win the first fight. The second finds no row 14100, so
        // the game returns to the map.
        Level._bubbleBoard.DropEveryThing();
        game.Until("MAP");
        Assert.Equal(5, ItemManager.Lifes);
    });

    static void RunOut(HeadlessGame game, Bot bot)
    {
        // Empties the supply, so the bot reaches the offer without missing through the whole
        // budget.
        Level.remainBubbleShoot = 0;
        bot.Miss();
        game.Until("BuyContinue");
    }
}
