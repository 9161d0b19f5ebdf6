/*
 * Draws pages of boards as PNG sheets, ten to a shelf, with each bubble pictured by the running
 * game. Save loads the layouts of a page, measures the shelves and draws them through
 * Pictures.Save. Draw asks Stamp for a picture the first time that a piece turns up and reuses it
 * on later boards and sheets. A game must therefore be running while Save works, and the stamps
 * live until Dispose.
 */
using SkiaSharp;

namespace Fizzmoth.Tools.Levels;

/// <summary>Pictures boards side by side, in the game's own bubbles.</summary>
sealed class LevelSheets : IDisposable
{
    public const int BoardsOnSheet = 30;

    const int Columns = 10;
    const float Pitch = 18;
    /// <summary>
    /// Keeps the game's ratio of row to column spacing at this smaller scale.
    /// </summary>
    const float RowPitch = Pitch * HexLayout.RowPitch / HexLayout.ColumnPitch;
    const float BoardWidth = 11.5f * Pitch;
    const float Caption = 30;

    readonly Dictionary<Piece, SKImage> stamps = [];
    readonly SKFont font = new(SKTypeface.Default, 14);
    readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };

    public void Save(IEnumerable<int> boards, IReadOnlyDictionary<int, LevelRow> table, string folder)
    {
        foreach (var page in boards.Chunk(BoardsOnSheet))
        {
            // Made into a list because the shelves are walked twice, to measure and to draw; a
            // lazy query would load each layout again.
            var shelves = page.Select(board => (Board: board, Layout: Layout.Load(Shown(board, table)))).Chunk(Columns).ToList();
            // The tallest board sets the height of its whole shelf, with half a row to spare
            // beneath it.
            var heights = shelves.Select(shelf => Caption + (RowPitch * (shelf.Max(each => each.Layout.Rows) + 0.5f))).ToList();
            Pictures.Save(Path.Join(folder, $"levels-{page[0]:D4}.png"), (int)(Columns * BoardWidth), (int)heights.Sum(), canvas =>
            {
                foreach (var (shelf, height) in shelves.Zip(heights))
                {
                    foreach (var (column, (board, layout)) in shelf.Index())
                    {
                        // A level that replays another is captioned with both numbers, as in
                        // "board = shown", while the ball count comes from the board's own row.
                        var named = Shown(board, table) is var shown && shown != board ? $"{board} = {shown}" : $"{board}";
                        Draw(canvas, (column + 0.5f) * BoardWidth, $"{named}: {table.GetValueOrDefault(board)?.Balls} balls", layout);
                    }

                    // The shifts add up, so each shelf is drawn as if it began at the top of the
                    // sheet.
                    canvas.Translate(0, height);
                }
            });
        }
    }

    /// <summary>The layout that a level is played on: beyond the layouts, that of the level that its row names.</summary>
    static int Shown(int board, IReadOnlyDictionary<int, LevelRow> table) =>
        board is > Catalogue.LastLayout and <= Catalogue.LastLevel ? table[board].Star1 : board;

    public void Dispose()
    {
        foreach (var owned in stamps.Values.Concat<IDisposable>([font, ink]))
        {
            owned.Dispose();
        }
    }

    /// <summary>Has the game draw one bubble alone, and cuts it out of the screen.</summary>
    static SKImage Stamp(Piece piece)
    {
        const int Height = 800;
        var bubble = BubbleTemplates.Bubble().Spawn();
        var code = BubbleCode.Decode(piece.Id);
        BubbleParts.For(piece.Id, code.ID, code.Special)!.Spawn(bubble);
        if (piece.Kind == Kind.Spider)
        {
            WorldSprite.Of("bubbles/web").Spawn(bubble);
        }

        Stage.Step();
        using var screen = Renderer.Capture(Height);
        // Hidden once captured, or it would show up behind the next piece's stamp.
        bubble.Active = false;
        // Height / (2 * HalfHeight) is the pixels in one world unit, so the side is one column's
        // width on the screen. The square is cut from the middle of the capture.
        var side = (int)(HexLayout.ColumnPitch * Height / (2 * Camera.Main.HalfHeight));
        return screen.Subset(SKRectI.Create((screen.Width - side) / 2, (Height - side) / 2, side, side))!;
    }

    void Draw(SKCanvas canvas, float middle, string caption, Layout layout)
    {
        canvas.DrawText(caption, middle, Caption - 10, SKTextAlign.Center, font, ink);
        foreach (var (spot, piece) in layout.Pieces)
        {
            if (!stamps.TryGetValue(piece, out var stamp))
            {
                stamps[piece] = stamp = Stamp(piece);
            }

            // X counts in half bubbles: a step of 1 moves 9 pixels, and a bubble at X = 0.5 has
            // its left edge 9 pixels left of the middle, which centres it there.
            var place = SKRect.Create(middle + ((spot.X - 1.5f) * Pitch / 2), Caption + (spot.Depth * RowPitch), Pitch, Pitch);
            using var round = new SKRoundRect(place, Pitch / 2);
            canvas.Save();
            // The round clip drops the stamp's corners, which show the game's background. A clip
            // can only shrink, so it is undone before the next bubble.
            canvas.ClipRoundRect(round, antialias: true);
            canvas.DrawImage(stamp, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.Restore();
        }
    }
}
