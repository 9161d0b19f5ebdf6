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

    /// <summary>
    /// The same paper and gems, standing on the page being filled, while pictures come to that page after them: one gathered there
    /// from a full page, which lands beside the last of the run's; then one drawn anew, which lands clear of the run's; then, once a
    /// picture of the run's own is the last on the page, one drawn anew beside it. Tells for each whether the run was painted anew or
    /// copied, and in how many frames any pixel differs from all painted.
    /// </summary>
    public static int CompareAfterWrites(GlWindow window)
    {
        using var stage = new CardStage(window, 270, 480);

        // A page full of what is out of use stays, so that the pages change only by what comes to them.
        Rasters.WindowsKept = 100;
        VectorSprite[] icons = [.. Content.List("art/icons", "*.svg").Select(file => Art.Get("icons/" + Path.GetFileNameWithoutExtension(file)))];
        VectorSprite gem = icons.First(icon => icon.Name == "icons/gem"), panelArt = Art.Get("kit/panel"), rays = Art.Get("kit/rays");
        VectorSprite[] later = [.. icons.Where(icon => icon != gem).TakeLast(3)];
        var scene = new SceneObject().With(new Canvas()).Spawn();

        // At its own size on whole pixels, as a picture that shares a page goes anywhere only when drawn so.
        var shared = new Image { Sprite = icons[0] };
        new SceneObject().At(-400, 800).Sized(icons[0].Size.X, icons[0].Size.Y).With(shared).Spawn(scene);

        // The first page, filled with the others at every sharpness that the atlas takes, until the next is begun.
        var fillers = new SceneObject().Spawn(scene);
        foreach (VectorSprite icon in icons.Where(icon => icon != gem && !later.Contains(icon)).Skip(1))
        {
            int drawn = Rasters.Drawn;
            for (int level = 0; level < 6; level++)
            {
                new SceneObject().At(300, 700).Sized(icon.Size * MathF.Pow(2, level / 2f)).With(new Image { Sprite = icon }).Spawn(fillers);
            }

            SpinWait.SpinUntil(() =>
            {
                stage.Frame();
                return Rasters.Drawn >= drawn + 6;
            }, TimeSpan.FromSeconds(30));
            if (Rasters.Pages >= 2)
            {
                break;
            }
        }

        fillers.Active = false;

        var turning = new SceneObject().At(40, -200).Sized(260, 260).With(new Image { Sprite = gem });
        var paper = new SceneObject().Sized(700, 900).With(new Image { Sprite = panelArt });
        var group = new SceneObject().With(new StillGroup()).Holding(
            [paper, .. Enumerable.Range(0, 4).Select(i => new SceneObject().At(-120 + (i * 60), (i % 2) * 100).Sized(260, 260).With(new Image { Sprite = gem })), turning]);
        new SceneObject().Sized(1080, 1920).With(new Image { Sprite = rays }).Spawn(scene).SiblingIndex = 0;
        group.Spawn(scene);
        stage.FrameUntilReady(gem, panelArt, rays);
        Frames(stage, turning, 5);

        var drawnAnew = new SceneObject().At(-300, -800);
        var told = new List<string>
        {
            Told("gathered beside", stage, turning, null, () => shared.SharesAPage = true),
            Told("drawn clear", stage, turning, later[0], () => drawnAnew.Sized(160, 160).With(new Image { Sprite = later[0] }).Spawn(scene)),
            Told("the run's own", stage, turning, later[1], () => new SceneObject().At(-200, -250).Sized(200, 200).With(new Image { Sprite = later[1] }).Spawn(group).SiblingIndex = 5),
            Told("drawn beside", stage, turning, later[2], () => new SceneObject().At(300, -800).Sized(160, 160).With(new Image { Sprite = later[2] }).Spawn(scene)),
        };
        Console.WriteLine(string.Join(", ", told));
        return 0;
    }

    /// <returns>
    /// Whether the run was painted anew or only copied from the change until some frames after its picture came, and in how many frames
    /// pixels differed.
    /// </returns>
    static string Told(string what, CardStage stage, SceneObject turning, VectorSprite? comes, Action change)
    {
        var (painted, copies) = (Renderer.StillRunsPainted, Renderer.StillCopies);
        change();
        int differing = 0;
        for (int frame = 0; frame < 30 && comes is { IsReadyToShow: false }; frame++)
        {
            differing += Frames(stage, turning, 1);
        }

        differing += Frames(stage, turning, 4);
        string run = Renderer.StillRunsPainted > painted ? "painted anew" : Renderer.StillCopies > copies ? "copied" : "neither";
        return $"{what} {run}, differing {differing}";
    }

    static int Frames(CardStage stage, SceneObject turning, int count)
    {
        int differing = 0;
        for (int frame = 0; frame < count; frame++)
        {
            turning.Transform.Rotation += 7;
            differing += stage.FrameDiffers(keeps => Renderer.KeepsStillRuns = keeps) ? 1 : 0;
        }

        return differing;
    }
}
