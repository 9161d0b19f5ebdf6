using SkiaSharp;

namespace Fizzmoth.Game.Tests;

public sealed class StillSceneTests
{
    [Fact]
    public void Stepping_and_drawing_a_still_scene_allocates_nothing_and_draws_no_art_anew() => FreshGame.Run(game =>
    {
        _ = TextStrings.Instance;
        Kit.Screen("Still", Layers.Hud, Kit.Column(
            Kit.Counter("Gems", Icons.Gem),
            Kit.Paragraph(ID_NOTI_MSG_5),
            Kit.Button("Play", ID_PLAY))).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        long BytesInOneFrame()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            Renderer.Draw(surface.Canvas, 270, 480);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Ends before the phone's next look at the network.
        _ = Enumerable.Range(0, 70).Sum(_ => BytesInOneFrame());
        int drawn = Rasters.Drawn;
        long bytes = Enumerable.Range(0, 130).Sum(_ => BytesInOneFrame());

        Assert.Contains("Play", Sight.Texts());
        Assert.Equal((0, drawn), (bytes, Rasters.Drawn));
    });
}
