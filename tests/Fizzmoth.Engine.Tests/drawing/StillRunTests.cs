using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public sealed class StillRunTests : StageTest
{
    [Fact]
    public void A_still_run_on_opaque_paper_is_copied_from_its_picture_and_every_frame_is_as_when_all_is_painted()
    {
        // A panel's paper with gems lying over it and over one another, one turning among them, on a scene; then, a frame apart,
        // each change that must show at once: a gem moves, the panel fades, comes back, a gem moves onto another, the last before
        // the turning one moves, the paper narrows so that a gem juts out over its edge, the panel goes.
        var fade = new CanvasGroup();
        var gems = new SceneObject[5];
        for (int i = 0; i < gems.Length; i++)
        {
            gems[i] = Gem(-120 + (i * 60), (i % 2) * 100);
        }

        var turning = Gem(40, -200);
        var paper = new SceneObject().Sized(700, 900).With(new Image { Sprite = Art.Get("kit/panel") });
        var panel = new SceneObject().With(new StillGroup()).With(fade).Holding(
            paper,
            gems[0], gems[1], gems[2], turning, gems[3], gems[4]);
        new SceneObject().With(new Canvas()).Holding(
            new SceneObject().Sized(1080, 1920).With(new Image { Sprite = Art.Get("kit/rays") }),
            new SceneObject().Sized(1080, 1920).With(new Image { Color = new Color(0.1f, 0.1f, 0.3f, 0.7f) }),
            panel).Spawn();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        var (copiedEach, paintedEach) = (new List<int>(), new List<int>());
        Action[] changes =
        [
            () => Frames(surface, 3),
            () => { },
            () => gems[1].At(-50, 100),
            () => fade.Alpha = 0.9f,
            () => fade.Alpha = 1,
            () => gems[1].At(-120, 0),
            () => gems[2].At(0, 10),
            () => paper.Sized(450, 900),
        ];
        foreach (Action change in changes)
        {
            change();
            var (copies, painted) = (Renderer.StillCopies, Renderer.StillRunsPainted);
            for (int frame = 0; frame < 3; frame++)
            {
                turning.Transform.Rotation += 7;
                Frames(surface, 1);
                AssertAsWhenAllIsPainted(surface);
            }

            copiedEach.Add(Renderer.StillCopies - copies);
            paintedEach.Add(Renderer.StillRunsPainted - painted);
        }

        // The run from the paper to the turning gem is copied, but in the frame that a change shows first, painted on its picture
        // in the next; not while it is faded or a gem lies over the paper's rim. Its picture stays meanwhile, and as the fade ends
        // the run is copied from it as it stood, with nothing painted. With one gem on another, the first two are worth
        // a copy of their own while the third moves: the picture is painted for them, then for the whole run again. The gems
        // after the turning one are painted as ever: nothing opaque lies under them. The first frames make the art, which the
        // paper hides nothing before.
        Assert.Equal("3 3 2 0 2 2 3 0 / 1 0 1 0 0 1 2 0", $"{string.Join(" ", copiedEach)} / {string.Join(" ", paintedEach)}");

        paper.Sized(700, 900);
        Frames(surface, 2);
        Assert.Equal(1, Renderer.StillPicturesHeld);
        panel.Active = false;
        Frames(surface, 1);
        Assert.Equal(0, Renderer.StillPicturesHeld);

        static SceneObject Gem(float x, float y) => new SceneObject().At(x, y).Sized(260, 260).With(new Image { Sprite = Art.Get("icons/gem") });
    }

    static void Frames(SKSurface surface, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Stage.Step();
            Renderer.Draw(surface.Canvas, 270, 480);
        }
    }

    /// <summary>Draws the frame just drawn again with every item painted, and finds every pixel as the frame left it.</summary>
    static void AssertAsWhenAllIsPainted(SKSurface surface)
    {
        using SKImage drawn = surface.Snapshot();
        Renderer.KeepsStillRuns = false;
        try
        {
            surface.Canvas.Clear(SKColors.White);
            Renderer.Draw(surface.Canvas, 270, 480);
        }
        finally
        {
            Renderer.KeepsStillRuns = true;
        }

        using SKImage plain = surface.Snapshot();
        Assert.Equal(plain.Encode(SKEncodedImageFormat.Png, 100).ToArray(), drawn.Encode(SKEncodedImageFormat.Png, 100).ToArray());
    }
}
