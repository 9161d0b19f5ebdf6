using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// Frames on the window's card in a scene with no art, where a layer the size of the window has just been drawn and left for the card
/// to keep, with nothing counting as recently used: tells whether the card still keeps the layer at the end of the scene's first
/// second, a frame later, and once a large picture that the scene then shows has been drawn; and each time how often the host was
/// told that the card let go.
/// </summary>
static class CardLetsGo
{
    const int Wide = 540, High = 960;

    public static int Tell(GlWindow window)
    {
        using var stage = new CardStage(window, Wide, High);
        GRContext card = window.Card;
        int letGo = 0;
        Rasters.CardLetGo = () => letGo++;
        Rasters.CardUnusedMs = 0;
        VectorSprite large = Art.Get("icons/gem");

        // No art at all: a sprite is also drawn ahead at its own size, which may be large.
        Scenes.Register(1, "Plain", () => [new SceneObject().Sized(100, 100).With(new Image { Color = Color.Hex("#FF0000") })]);
        Scenes.Load("Plain");
        var told = new List<string>();

        // The scene's first frame, then the rest of its first second.
        stage.Frame();
        long layer = KeepALayer(stage, card, out long withLayer);
        for (int frame = 1; frame < Time.StepsPerSecond; frame++)
        {
            stage.Frame();
        }

        told.Add($"first second {Kept(card, layer, withLayer)}, told {letGo}");
        stage.Frame();
        told.Add($"a frame later {Kept(card, layer, withLayer)}, told {letGo}");

        layer = KeepALayer(stage, card, out withLayer);
        stage.Frame();
        told.Add($"nothing large {Kept(card, layer, withLayer)}, told {letGo}");

        // The sprite may also be drawn ahead at its own size, a second large picture, and each lets the card go.
        int before = letGo;
        new SceneObject().With(new Canvas()).Holding(new SceneObject().At(0, 400).Sized(600, 600).With(new Image { Sprite = large })).Spawn();
        // Until it is kept on the card; the time is only a guard against a thread that never delivers.
        SpinWait.SpinUntil(() =>
        {
            stage.Frame();
            return Rasters.Held.LargeImages > 0;
        }, TimeSpan.FromSeconds(30));
        told.Add($"large drawn {Kept(card, layer, withLayer)}, told again {letGo > before}");

        Console.WriteLine(string.Join(", ", told));
        Rasters.CardLetGo = null;
        return 0;
    }

    /// <summary>Draws through a layer of the window's size, which the card then keeps for the next: gives the bytes it keeps for it.</summary>
    static long KeepALayer(CardStage stage, GRContext card, out long withLayer)
    {
        card.GetResourceCacheUsage(out _, out long before);
        SKCanvas canvas = stage.Surface.Canvas;
        using var through = new SKPaint { Color = SKColors.White.WithAlpha(128) };
        using var red = new SKPaint { Color = SKColors.Red };
        canvas.SaveLayer(through);
        canvas.DrawRect(0, 0, Wide, High, red);
        canvas.Restore();
        card.Flush();
        card.GetResourceCacheUsage(out _, out withLayer);
        return withLayer - before;
    }

    static string Kept(GRContext card, long layer, long withLayer)
    {
        card.GetResourceCacheUsage(out _, out long now);
        return layer <= 0 ? "no layer" : now > withLayer - (layer / 2) ? "kept" : "let go";
    }
}
