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

        // The first frames that allocated, by the time of the game, what the step allocated and what the drawing did; made before.
        // A frame in which the runtime's record of type checks was made anew, which another test game's end sets going, is left out.
        var allocating = new (double At, long Step, long Draw)[4];
        int allocated = 0;
        int leftOut = 0;
        long BytesInOneFrame()
        {
            object checks = CastCache.Table;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            long stepped = GC.GetAllocatedBytesForCurrentThread();
            Renderer.Draw(surface.Canvas, 270, 480);
            long done = GC.GetAllocatedBytesForCurrentThread();
            if (CastCache.Table != checks)
            {
                leftOut++;
                return 0;
            }

            if (done > before && allocated < allocating.Length)
            {
                allocating[allocated++] = (Time.Game, stepped - before, done - stepped);
            }

            return done - before;
        }

        // Ends before the phone's next look at the network.
        _ = Enumerable.Range(0, 70).Sum(_ => BytesInOneFrame());
        int drawn = Rasters.Drawn;
        (allocated, leftOut) = (0, 0);
        long bytes = Enumerable.Range(0, 130).Sum(_ => BytesInOneFrame());

        Assert.Contains("Play", Sight.Texts());
        Assert.True(bytes == 0, $"{bytes} B allocated; the first frames that did, at (seconds, B in the step, B in the drawing): "
            + string.Join(", ", allocating.Take(allocated)));
        Assert.True(leftOut < 65, $"{leftOut} of 130 frames were left out: the runtime's record of type checks was made anew in each.");
        Assert.Equal(drawn, Rasters.Drawn);
    });
}
