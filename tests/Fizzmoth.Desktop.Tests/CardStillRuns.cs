namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// On the window's card, a panel's paper with gems over it, one turning among them, drawn frame by frame through a few changes with
/// the runs that stand still copied from their pictures, and each frame again with all painted: tells how many runs were copied and
/// in how many frames any pixel differs.
/// </summary>
static class CardStillRuns
{
    public static int Compare(GlWindow window)
    {
        using var stage = new CardStage(window, 270, 480);
        var fade = new CanvasGroup();
        VectorSprite gem = Art.Get("icons/gem"), panelArt = Art.Get("kit/panel"), rays = Art.Get("kit/rays");
        var gems = new SceneObject[5];
        for (int i = 0; i < gems.Length; i++)
        {
            gems[i] = new SceneObject().At(-120 + (i * 60), (i % 2) * 100).Sized(260, 260).With(new Image { Sprite = gem });
        }

        var turning = new SceneObject().At(40, -200).Sized(260, 260).With(new Image { Sprite = gem });
        var paper = new SceneObject().Sized(700, 900).With(new Image { Sprite = panelArt });
        new SceneObject().With(new Canvas()).Holding(
            new SceneObject().Sized(1080, 1920).With(new Image { Sprite = rays }),
            new SceneObject().Sized(1080, 1920).With(new Image { Color = new Color(0.1f, 0.1f, 0.3f, 0.7f) }),
            new SceneObject().With(new StillGroup()).With(fade).Holding(paper, gems[0], gems[1], gems[2], gems[3], turning, gems[4])).Spawn();

        stage.FrameUntilReady(gem, panelArt, rays);

        // While the last gem before the turning one moves, the three under it are worth a copy of their own, over the same paper.
        Action[] changes =
        [
            () => { },
            () => gems[3].At(70, 100),
            () => fade.Alpha = 0.9f,
            () => fade.Alpha = 1,
            () => paper.Sized(450, 900),
            () => paper.Sized(700, 900),
        ];
        int copies = Renderer.StillCopies, differing = 0;
        foreach (Action change in changes)
        {
            change();
            for (int frame = 0; frame < 3; frame++)
            {
                turning.Transform.Rotation += 7;
                differing += stage.FrameDiffers(keeps => Renderer.KeepsStillRuns = keeps) ? 1 : 0;
            }
        }

        Console.WriteLine($"copies {Renderer.StillCopies - copies}, frames differing {differing}");
        return 0;
    }
}
