using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// On the window's card, a photo larger than the atlas takes, scaled and see-through over a fill, and a small one beside it, drawn
/// frame by frame, and each frame again as the card would draw them of its own accord: tells in how many frames any pixel differs,
/// how many photos the card holds a copy of, what the card's own cache grew by while they showed, how many copies are held a
/// second after the photos went from view, and whether a photo made of pixels on the card still has them then.
/// </summary>
static class CardPhotos
{
    public static int Compare(GlWindow window)
    {
        using var stage = new CardStage(window, 270, 480);
        Photo large = Made(600, 340), small = Made(120, 90);

        // A photo made of pixels the card holds already, as a snapshot of a surface on it is.
        using SKImage held = Made(400, 300).Pixels.ToTextureImage(window.Card, mipmapped: false, budgeted: false);
        var onCardAlready = new Photo(held);
        var turning = new SceneObject().At(0, 200).Sized(900, 510).With(new Image { Sprite = large, Color = new Color(1, 1, 1, 0.8f) });
        var shown = new SceneObject().With(new Canvas()).Holding(
            new SceneObject().Sized(1080, 1920).With(new Image { Color = new Color(0.2f, 0.6f, 0.3f) }),
            turning,
            new SceneObject().At(0, -400).Sized(240, 180).With(new Image { Sprite = small }),
            new SceneObject().At(0, -700).Sized(400, 300).With(new Image { Sprite = onCardAlready })).Spawn();

        int differing = 0;
        for (int frame = 0; frame < 5; frame++)
        {
            turning.Transform.Rotation += 3;
            differing += stage.FrameDiffers(keeps => Photo.KeepsOnCard = keeps) ? 1 : 0;
        }

        // What the card kept of its own accord of the frames drawn as before goes; then frames drawn as now.
        window.Card!.PurgeUnlockedResources(scratchResourcesOnly: false);
        window.Card.GetResourceCacheUsage(out _, out long before);
        for (int frame = 0; frame < 3; frame++)
        {
            stage.Frame();
        }

        window.Card.GetResourceCacheUsage(out _, out long after);
        int copies = Photo.OnCardNow;
        shown.Destroy();
        for (int frame = 0; frame <= Time.StepsPerSecond + 1; frame++)
        {
            stage.Frame();
        }

        // The small photo goes to the card as the card draws it, in its cache; the large one only by the frames drawn as before. The
        // one whose pixels the card holds is drawn from them, and they are its own to let go.
        Console.WriteLine($"frames differing {differing}, copies {copies}, cache grew by the large one {(after - before) >= 4L * 600 * 340}, " +
            $"copies after a second without {Photo.OnCardNow}, card pixels kept {held.Handle != IntPtr.Zero}");
        return 0;
    }

    /// <summary>
    /// A photo of bands of colour and alpha, in the form that pictures decode to, which a copy drawn in any way otherwise would show.
    /// </summary>
    static Photo Made(int wide, int high)
    {
        using var bitmap = new SKBitmap(wide, high, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        for (int y = 0; y < high; y++)
        {
            for (int x = 0; x < wide; x++)
            {
                byte alpha = (byte)(128 + (x * 127 / wide));
                bitmap.SetPixel(x, y, new SKColor((byte)(x * 7), (byte)(y * 5), (byte)((x + y) * 3), alpha));
            }
        }

        bitmap.SetImmutable();
        return new Photo(SKImage.FromBitmap(bitmap).ToRasterImage(ensurePixelData: true));
    }
}
