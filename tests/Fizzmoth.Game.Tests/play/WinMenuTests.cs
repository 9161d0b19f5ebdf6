using SkiaSharp;

namespace Fizzmoth.Game.Tests;

public sealed class WinMenuTests
{
    [Fact]
    public void The_win_menu_opens_on_pictures_made_while_the_celebration_played() => FreshGame.Booted(game =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        void Frame(TimeSpan _) => Renderer.Draw(surface.Canvas, 270, 480);
        game.StartLevel(1).Play();
        game.Timed += Frame;
        var menu = GameSceneController.Instance.WinMenu;
        game.Until(() => menu.Active);
        game.Timed -= Frame;

        // Once it stands open, at its full size, with its birds and moth well into their songs. The light that turns behind it,
        // which comes only then and is not made ahead, is left out.
        int drawn = Rasters.Drawn;
        var light = menu.Require<PlaneTweener>().rotatingBg!.Owner;
        game.Until(() => light.Active);
        light.Active = false;
        Frame(default);

        Assert.Equal(drawn, Rasters.Drawn);
        Assert.Contains("Next", Sight.Texts());
    });
}
