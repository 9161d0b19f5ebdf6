namespace Fizzmoth.Game.Tests;

public sealed class LevelBackTests
{
    [Theory]
    [InlineData(1), InlineData(6)]
    public void All_that_a_level_shows_behind_its_dimmer_is_copied_with_it_from_the_kept_back(int level) => FreshGame.Booted(game =>
    {
        // One item between the back and the dimmer that is not at the back leaves the dimmer to be painted over the whole screen.
        game.StartLevel(level).WaitForTurn();
        var drawn = Renderer.InView().ToList();
        int dimmer = drawn.FindIndex(item => item.Name == "Dimmer");

        Assert.Contains(drawn.Take(dimmer), item => item.Name == "Spotlight");
        Assert.All(drawn.Take(dimmer + 1), item => Assert.True(item.AtTheBack, $"{item.Owner} is not at the back"));
    });
}
