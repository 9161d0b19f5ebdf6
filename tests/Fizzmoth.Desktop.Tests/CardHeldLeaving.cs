namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// A scene shows a large picture held for its return, as the map shows its ground, and another takes the screen, as a level does:
/// tells in which of the new scene's frames the picture began to be packed, within its first second.
/// </summary>
static class CardHeldLeaving
{
    const int Wide = 540, High = 960;

    public static int Tell(GlWindow window)
    {
        if (window.Textures is not { } textures)
        {
            Console.WriteLine("no textures");
            return 0;
        }

        using var stage = new CardStage(window, Wide, High);
        Rasters.WorkAhead(Rasters.WindowScale, window.Card, textures);
        bool inProcess = Rasters.TexturesInProcess;
        Rasters.TexturesInProcess = true;
        var ground = Art.Get("icons/gem");
        float side = Camera.Main.View.Width;
        Scenes.Register(1, "Ground", () => [new SceneObject().With(new SpriteRenderer { Sprite = ground, Size = new Vector2(side) })]);
        Scenes.Register(2, "Level", () => []);
        try
        {
            Scenes.Load("Ground");
            stage.FrameUntilReady(ground);
            stage.Frame();
            bool large = Rasters.Held.LargeImages >= HeldPixels.FewestBytesPacked;
            ground.IsHeldForReturn = true;

            Scenes.Load("Level");
            int begun = 0;
            while (begun < Time.StepsPerSecond && !ground.HasHeldCopy)
            {
                stage.Frame();
                begun++;
            }

            Console.WriteLine($"{(large ? "large" : "small")}, packing begun in frame {begun}");
        }
        finally
        {
            ground.IsHeldForReturn = false;
            Rasters.TexturesInProcess = inProcess;
        }

        return 0;
    }
}
