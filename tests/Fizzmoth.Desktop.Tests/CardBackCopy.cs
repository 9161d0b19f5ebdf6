namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// On the window's card, a back of upright pictures alone, a turned one among them, with the two halves of a curtain closing over it
/// a little way off whole pixels, drawn frame by frame with the back copied from its picture, and each frame again with all painted:
/// tells how many frames copied the back and in how many any pixel differs.
/// </summary>
static class CardBackCopy
{
    public static int Compare(GlWindow window)
    {
        using var stage = new CardStage(window, 270, 480);
        VectorSprite panelArt = Art.Get("kit/panel"), rays = Art.Get("kit/rays");
        var (left, right) = (Drape(), Drape());
        new SceneObject().With(new Canvas()).Holding(
            new SceneObject().Sized(1080, 1920).With(new Image { Sprite = rays, AtTheBack = true }),
            new SceneObject().At(37, -30).Sized(700, 900).Rotated(3).With(new Image { Sprite = panelArt, AtTheBack = true }),
            new SceneObject().At(-60, 250).Sized(500, 640).With(new Image { Sprite = panelArt, AtTheBack = true }),
            left,
            right).Spawn();

        stage.FrameUntilReady(panelArt, rays);

        int copies = Renderer.BackCopies, differing = 0;
        foreach (float closed in new[] { 0, 0.213f, 0.5f, 0.771f, 0.994f })
        {
            left.At(-840 + (closed * 540), 0);
            right.At(840 - (closed * 540) + 1.3f, 0);
            for (int frame = 0; frame < 3; frame++)
            {
                differing += stage.FrameDiffers(keeps => Renderer.KeepsBack = keeps) ? 1 : 0;
            }
        }

        Console.WriteLine($"copies {Renderer.BackCopies - copies}, frames differing {differing}");
        return 0;

        static SceneObject Drape() => new SceneObject().Sized(600, 2000)
            .With(new Image { Color = new Color(0.7f, 0.1f, 0.2f), OpaqueArea = new Rect(0, 0, 1, 1) });
    }
}
