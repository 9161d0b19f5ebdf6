using SkiaSharp;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// On the window, a frame drawn on it alone, one that paints a picture on the card first and draws it on the window, and one alone
/// again: tells how many times the card finished its drawing in each.
/// </summary>
static class CardTargetsInTurn
{
    public static int Tell(GlWindow window)
    {
        var shape = new SKImageInfo(32, 32, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var picture = SKSurface.Create(window.Card, budgeted: false, shape)!;
        using var paint = new SKPaint { Color = SKColors.Teal };
        Frame(window, canvas => canvas.Clear(SKColors.White));
        int alone = Frame(window, canvas => canvas.DrawRect(4, 4, 20, 20, paint));
        int through = Frame(window, canvas =>
        {
            picture.Canvas.Clear(SKColors.Red);
            picture.Canvas.DrawCircle(16, 16, 10, paint);
            canvas.DrawSurface(picture, 8, 8);
        });
        int after = Frame(window, canvas => canvas.DrawRect(4, 4, 20, 20, paint));
        Console.WriteLine($"window alone {alone}, through a picture {through}, window alone again {after}");
        return 0;
    }

    static int Frame(GlWindow window, Action<SKCanvas> draw)
    {
        int before = TargetsInTurn.Finished;
        draw(window.Begin()!);
        window.Present();
        return TargetsInTurn.Finished - before;
    }
}
