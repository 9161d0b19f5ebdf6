/*
 * Sends coins flying to a counter on a screen built for the test, and follows the balance until it
 * is spent.
 */
namespace Fizzmoth.Game.Tests;

public sealed class CoinTests
{
    [Fact]
    public void Flying_coins_are_credited_as_they_land_and_can_then_be_spent() => FreshGame.Booted(game =>
    {
        var coins = CoinManager.Instance;
        coins.Initialize();
        var counter = Kit.Text("").With(new UpdateCoinsUI()).At(300, 700);
        var flights = new GlobalCoinsUI { finalPosition = counter.Transform, defaultPosition = new SceneObject("Start").Spawn().Transform };
        Kit.Screen("Coins", Layers.Hud, counter).With(flights).Spawn();

        flights.AddCoinsDefault(0, 5, 0, false);
        flights.AddCoinsDefault(30, 5, 0, false);
        game.Wait(2);
        // The balance climbs through 10 and 40 to 45, so coins count on landing, not on the call.
        Assert.Equal(10, coins.GetCoins());
        game.Wait(0.5f);
        Assert.Equal(40, coins.GetCoins());
        game.Wait(3);
        Assert.Equal("45", counter.Require<QuibText>().Get());

        Assert.False(coins.Subtract(46));
        Assert.True(coins.Subtract(45));
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal((0, 0), (Prefs.GetInt("SampleCoinManagerKey", -1), ItemManager.Gems));
    });
}
