using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// Frames on the window's card with an art budget of four windows, in a scene that shows one large picture, within the budget with
/// the spare page that the scene made, then with a budget of one window in one that shows two, beyond it: tells after each whether
/// the spare is held, and how many pictures are, and in the second also half a second after it began.
/// </summary>
static class CardSpare
{
    const int Wide = 540, High = 960;

    public static int Tell(GlWindow window)
    {
        CardStage.Start(window, Wide);
        Rasters.WindowsKept = 4;
        using var surface = SKSurface.Create(window.Card!, budgeted: false, new SKImageInfo(Wide, High));
        float side = Camera.Main.View.Width;
        VectorSprite[] one = [Art.Get("icons/gem")], two = [Art.Get("icons/gem"), Art.Get("icons/star")];
        Scenes.Register(1, "One", () => [.. one.Select(Big)]);
        Scenes.Register(2, "Two", () => [.. two.Select(Big)]);
        var told = new List<string>();
        long picture = 0;
        foreach (var (scene, sprites) in (ReadOnlySpan<(string, VectorSprite[])>)[("One", one), ("Two", two)])
        {
            Scenes.Load(scene);
            if (scene == "Two")
            {
                // Beyond a budget of one window from its first frame, the scene keeps the spare while it fills its pages.
                Rasters.WindowsKept = 1;
                for (int i = 0; i < Time.StepsPerSecond / 2; i++)
                {
                    Stage.Step();
                    Renderer.Draw(surface.Canvas, Wide, High);
                }

                told.Add($"{scene} at first: spare {Rasters.Held.Spare / AtlasPage.Bytes}");
            }

            // The thread draws them apart from the frames: the time is only a guard against one that never delivers.
            SpinWait.SpinUntil(() =>
            {
                Stage.Step();
                Renderer.Draw(surface.Canvas, Wide, High);
                return sprites.All(sprite => sprite.IsReadyToShow);
            }, TimeSpan.FromSeconds(30));

            // A second more, in which nothing is drawn anew.
            for (int i = 0; i <= Time.StepsPerSecond; i++)
            {
                Stage.Step();
                Renderer.Draw(surface.Canvas, Wide, High);
            }

            // The two icons are drawn at one size, which the first scene's one picture gives.
            picture = picture == 0 ? Rasters.Held.LargeImages : picture;
            told.Add($"{scene}: spare {Rasters.Held.Spare / AtlasPage.Bytes}, large {Rasters.Held.LargeImages / picture}");
        }

        Console.WriteLine(string.Join(", ", told));
        CardStage.End();
        return 0;

        SceneObject Big(VectorSprite sprite) => new SceneObject().With(new SpriteRenderer { Sprite = sprite, Size = new Vector2(side) });
    }
}
