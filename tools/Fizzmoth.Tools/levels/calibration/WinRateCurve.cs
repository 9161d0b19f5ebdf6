/*
 * Turns the play record into one picture with two line charts. Save reduces the record to a win
 * rate per level, groups those rates by place in the world and then by world, and hands each
 * grouping to Panel as a meant and a played line. Mean gives NaN for an empty group and Panel
 * leaves such points out, so the two must keep that agreement. Panel draws from the canvas origin,
 * so Save shifts the canvas before the second call.
 */
using SkiaSharp;

namespace Fizzmoth.Tools.Levels;

/// <summary>
/// Pictures how often the bot won each level on its budget: above, by the level's place in its world, against the rate meant; below,
/// along all the levels, as the mean of each world.
/// </summary>
public static class WinRateCurve
{
    const int Width = 1400;
    const int PanelHeight = 420;
    const int Margin = 60;

    static readonly SKColor Meant = new(0xFF, 0xC8, 0x4A);
    static readonly SKColor Played = new(0x6A, 0xD8, 0xFF);
    static readonly SKColor Grid = new(0xFF, 0xFF, 0xFF, 0x30);

    public static void Save(PlayRecord record, string path)
    {
        // Levels without tests are dropped, as 0 won of 0 would give NaN and spoil the means it
        // enters. The cast keeps the fraction: 3 won of 4 gives 0.75, not 0.
        var rates = record.Entries.Where(entry => entry.Value.Tests > 0)
            .ToDictionary(entry => entry.Key, entry => entry.Value.TestsWon / (float)entry.Value.Tests);
        using var font = new SKFont(SKTypeface.Default, 18);
        Pictures.Save(path, Width, (2 * PanelHeight) + Margin, canvas =>
        {
            var places = Enumerable.Range(1, Catalogue.LevelsInWorld).ToList();
            // The meant line is averaged over these same tested levels, so that the two lines stay
            // comparable when the record is incomplete.
            var later = rates.Where(entry => entry.Key > Catalogue.LevelsInWorld).ToList();
            Panel(canvas, font, "Won on the budget, by place in the world (levels after the first world); yellow: meant", places.Count, [
                (Meant, places.Select(place => Mean(later.Select(entry => entry.Key).Where(level => Place(level) == place).Select(Difficulty.WinRate)))),
                (Played, places.Select(place => Mean(later.Where(entry => Place(entry.Key) == place).Select(entry => entry.Value)))),
            ]);
            // The shift is 420 + 30 = 450, so the lower panel ends at 870 within the picture's
            // height of 900.
            canvas.Translate(0, PanelHeight + (Margin / 2));
            // Worlds count from 0 here. A world with no tested level gets no column, so the
            // columns stand side by side without gaps.
            var worlds = rates.Keys.Select(level => (level - 1) / Catalogue.LevelsInWorld).Distinct().Order().ToList();
            Panel(canvas, font, $"Won on the budget, each world's mean, {rates.Count} levels; yellow: meant", worlds.Count, [
                (Meant, worlds.Select(world => Mean(rates.Keys.Where(level => (level - 1) / Catalogue.LevelsInWorld == world).Select(Difficulty.WinRate)))),
                (Played, worlds.Select(world => Mean(rates.Where(entry => (entry.Key - 1) / Catalogue.LevelsInWorld == world).Select(entry => entry.Value)))),
            ]);
        });
    }

    /// <summary>
    /// Levels count from 1, so 1 is taken off before the remainder and put back after it; otherwise
    /// the last level of a world would get place 0.
    /// </summary>
    static int Place(int level) => ((level - 1) % Catalogue.LevelsInWorld) + 1;

    /// <summary>
    /// Average throws on an empty sequence of floats, so an empty group is given a single NaN
    /// instead.
    /// </summary>
    static float Mean(IEnumerable<float> values) => values.DefaultIfEmpty(float.NaN).Average();

    static void Panel(SKCanvas canvas, SKFont font, string title, int count, (SKColor Color, IEnumerable<float> Values)[] lines)
    {
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var grid = new SKPaint { Color = Grid, StrokeWidth = 1 };
        var (left, top, width, height) = (Margin, Margin, Width - (2 * Margin), PanelHeight - (2 * Margin));
        canvas.DrawText(title, left, top - 20, SKTextAlign.Left, font, ink);
        for (var rate = 0; rate <= 100; rate += 20)
        {
            // Y grows downwards, so the rate is turned over: with a plot height of 300, 100% lies
            // at 60 and 0% at 360.
            var y = top + (height * (1 - (rate / 100f)));
            canvas.DrawLine(left, y, left + width, y, grid);
            canvas.DrawText($"{rate}%", left - 8, y + 6, SKTextAlign.Right, font, ink);
        }

        foreach (var (color, values) in lines)
        {
            using var pen = new SKPaint { Color = color, StrokeWidth = 3, IsAntialias = true, Style = SKPaintStyle.Stroke };
            // Values are numbered before the NaN ones are dropped, so the rest keep their own
            // columns. The half puts a point in the middle of its column: the first of 10 columns,
            // each 128 wide, has its point at 60 + 64 = 124.
            var points = values.Index().Where(point => !float.IsNaN(point.Item))
                .Select(point => new SKPoint(left + (width * (point.Index + 0.5f) / count), top + (height * (1 - point.Item))))
                .ToList();
            // Pairs each point with the next, so a dropped value is bridged by a straight line,
            // and a single point draws nothing.
            foreach (var (from, to) in points.Zip(points.Skip(1)))
            {
                canvas.DrawLine(from, to, pen);
            }
        }
    }
}
