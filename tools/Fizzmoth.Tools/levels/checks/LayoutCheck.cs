/*
 * Judges a layout and yields a phrase for each broken rule, to which the caller adds the layout's
 * number. Faults serves the boards of levels: it floods the layout for support and for reach,
 * tests piece by piece, and then turns to rules of the whole board and of the first lessons.
 * ChunkFaults serves the endless run with rules of its own. The results are lazy, so Composer,
 * which asks only whether there is any fault, stops at the first, while ContentCheck lists them
 * all.
 */
namespace Fizzmoth.Tools.Levels;

/// <summary>The rules that make a layout playable.</summary>
public static class LayoutCheck
{
    /// <summary>
    /// These are compared with the board's number, not its level's.
    /// </summary>
    const int AimLesson = 1;
    const int SwapLesson = 4;
    const int ReboundLesson = 5;
    const int SplashLesson = 56;

    /// <summary>The rebound lesson keeps this colour as a barrier: the cannon does not give it.</summary>
    const int BarrierColor = 5;

    /// <summary>Fewer colours leave the rebound and splash lessons nothing to show.</summary>
    const int LessonColors = 3;

    public static IEnumerable<string> Faults(int board, Layout layout)
    {
        var pieces = layout.Pieces;
        if (layout.Birds == 0)
        {
            yield return "has no bird";
        }

        // What holds the board up: stones anywhere, and pieces of the top row that are not hard. A
        // hard piece in the top row that is no stone must itself be joined to one of these.
        var anchors = pieces.Keys.Where(spot => pieces[spot].Kind == Kind.Stone || (spot.Depth == 0 && !pieces[spot].IsHard));
        // Spreads from the anchors through neighbouring pieces, so whatever is left out of the
        // result has nothing to hang from.
        var held = Spot.Flood(anchors, pieces.ContainsKey);
        // Starts in the empty row just below the layout and is stopped by walls and hard pieces
        // alone, so bubbles that could be popped do not count as cover.
        var reached = Reachable(layout);
        foreach (var (spot, piece) in pieces)
        {
            // The first test that fits wins, so a piece has one fault at most, and FaultOf sees
            // only pieces that are inside, held and not too early. A kind may appear from the
            // level of its first lesson on: with a first lesson at 30, level 29 is a fault and
            // level 30 is not.
            var fault = !IsInside(spot) ? "stands outside the walls"
                : !held.Contains(spot) ? "hangs from nothing"
                : piece.Kind == Kind.Bird && !reached.Contains(spot) ? "is walled in"
                : Catalogue.Lessons.TryGetValue(piece.Kind, out var lessons) && Catalogue.LevelOf(board) < lessons[0] ? "comes before its lesson"
                : FaultOf(layout, spot, piece);
            if (fault is not null)
            {
                yield return $"{piece.Kind} at {spot} {fault}";
            }
        }

        // A kind can have several lesson boards, and each of them must hold at least one piece of
        // it.
        foreach (var (kind, _) in Catalogue.Lessons.Where(lesson => lesson.Value.Contains(board) && !layout.SpotsOf(lesson.Key).Any()))
        {
            yield return $"teaches {kind} and has none";
        }

        if (Catalogue.Rigged.Contains(board) && !CanBeRigged(layout))
        {
            yield return "needs three thunders on rows of their own, colours 1 to 5, and three colours below the lowest thunder";
        }

        foreach (var depth in Enumerable.Range(0, layout.Rows).Where(depth => IsClosed(layout, depth)))
        {
            yield return $"row {depth} is closed by bubbles that no shot removes";
        }

        foreach (var fault in LessonFaults(board, layout))
        {
            yield return fault;
        }
    }

    /// <summary>What the first lessons need of their boards.</summary>
    static IEnumerable<string> LessonFaults(int board, Layout layout)
    {
        var plain = layout.Pieces.Where(entry => entry.Value.Kind == Kind.Plain).ToList();
        // Checks the colours that the cannon opens with, each once, so that the first shots have a
        // plain bubble to match.
        foreach (var color in CannonMagazine.OpeningColors(board).Distinct().Except(plain.Select(entry => entry.Value.Color)))
        {
            yield return $"opens with colour {color} and has no plain bubble of it";
        }

        // The bottom row has depth Rows - 1, as depth counts from 0 at the ceiling. Only its plain
        // bubbles count here.
        var lowest = plain.Where(entry => entry.Key.Depth == layout.Rows - 1).Select(entry => entry.Value.Color).ToHashSet();
        // One arm at most applies, so a rebound board that breaks both of its rules reports the
        // bird first, and the lack of colours only once that is mended.
        var fault = board switch
        {
            AimLesson when layout.Rows > BubbleBoard.VISIBLE_ROWS => "is longer than the view, and the aim lesson must be short",
            SwapLesson when !lowest.Contains(BarrierColor) || lowest.Contains(CannonMagazine.OpeningColors(board)[0]) =>
                $"needs colour {BarrierColor} and not the first shot's colour in its lowest row, so that the first shot is swapped",
            ReboundLesson when layout.SpotsOf(Kind.Bird).Any(spot => layout.Pieces[spot].Color == BarrierColor) =>
                $"puts a bird in colour {BarrierColor}, which the cannon avoids here",
            ReboundLesson when plain.Select(entry => entry.Value.Color).Distinct().Count(color => color != BarrierColor) < LessonColors =>
                $"needs {LessonColors} colours or more besides {BarrierColor}, which the cannon avoids here",
            SplashLesson when plain.Where(entry => entry.Key.Depth >= layout.Rows - BubbleBoard.VISIBLE_ROWS)
                .DistinctBy(entry => entry.Value.Color).Count() < LessonColors => $"needs {LessonColors} plain colours or more in view",
            _ => null,
        };
        if (fault is not null)
        {
            yield return fault;
        }
    }

    /// <summary>A full row of bubbles that no shot removes walls in all above it.</summary>
    static bool IsClosed(Layout layout, int depth)
    {
        // Pieces outside the walls are left out, as they could otherwise make up the number for a
        // row that has a gap. One gap or one piece that is not hard keeps the row open.
        var row = layout.Pieces.Where(entry => entry.Key.Depth == depth && IsInside(entry.Key)).ToList();
        return row.Count == Spot.RowLength && row.All(entry => entry.Value.IsHard);
    }

    /// <summary>The rules of a chunk of the endless board.</summary>
    public static IEnumerable<string> ChunkFaults(Layout chunk)
    {
        if (chunk.Rows is not (4 or 6))
        {
            yield return "needs four or six rows";
        }

        // Takes the first two and last two rows. In a chunk of four rows that is all of them; in
        // one of six, depths 2 and 3 may have gaps.
        if (new[] { 0, 1, chunk.Rows - 2, chunk.Rows - 1 }.Any(depth => chunk.Pieces.Keys.Count(spot => spot.Depth == depth && IsInside(spot)) != Spot.RowLength))
        {
            yield return "needs two full rows at either end, to join its neighbours";
        }

        Kind[] allowed = [Kind.Plain, Kind.Iron, Kind.Thunder, Kind.Mushroom, Kind.Frost, Kind.Changing];
        // Except also removes repeats, so a forbidden kind is reported once however many pieces it
        // has.
        foreach (var kind in chunk.Pieces.Values.Select(piece => piece.Kind).Except(allowed))
        {
            yield return $"holds {kind}, which has no place in an endless run";
        }
    }

    /// <summary>
    /// Neighbours in a row are 2 apart in X, and odd and even X alternate from row to row. The
    /// range is lopsided so that it holds as many odd values as even ones: an edge of 3 would give
    /// -3 to 4, four places in either sort of row.
    /// </summary>
    public static bool IsInside(Spot spot) => spot.X is >= -Spot.Edge and <= Spot.Edge + 1;

    /// <summary>Where shots can get to from below, once everything that pops is out of the way.</summary>
    static HashSet<Spot> Reachable(Layout layout) => Spot.Flood(
        [new Spot((layout.Rows + 1) % 2, layout.Rows)],
        spot => IsInside(spot) && spot.Depth >= 0 && spot.Depth <= layout.Rows && !layout.Pieces.GetValueOrDefault(spot).IsHard);

    /// <summary>
    /// Gives the first rule that the piece breaks for its kind, or null. Order matters where a kind
    /// has several arms. A scroller needs a plain bubble on just one side. Wheels must be at least
    /// 3 steps apart, as at 2 steps they would share a spot of their rings; a wheel is 0 steps from
    /// itself and so does not match.
    /// </summary>
    static string? FaultOf(Layout layout, Spot spot, Piece piece) => piece.Kind switch
    {
        Kind.Bird when !layout.Pieces.Values.Contains(piece.As(Kind.Plain)) => "has no plain bubble of its colour",
        Kind.Iron when spot.Depth == 0 || layout.Around(spot).Any(other => other.Kind == Kind.Stone) => "does not hang from bubbles that pop",
        Kind.Frost when !layout.Around(spot).Any(other => other.IsPoppable) => "has no neighbour that pops",
        Kind.Stone when spot.Depth >= BubbleBoard.VISIBLE_ROWS => "keeps the ceiling out of view",
        Kind.Spider when !layout.Around(spot).Any(other => other.Kind == Kind.Plain) => "has no plain neighbour",
        Kind.Scroller when !IsPlain(layout, spot.Moved(-2, 0)) && !IsPlain(layout, spot.Moved(2, 0)) => "has no plain neighbour in its row",
        Kind.Scroller when layout.Around(spot).Any(other => other.Kind == Kind.Wheel) => "is on a wheel's ring",
        Kind.Wheel when layout.Around(spot).Count() < Sides.Count => "has a gap in its ring",
        Kind.Wheel when layout.SpotsOf(Kind.Wheel).Any(other => other.StepsTo(spot) is 1 or 2) => "shares its ring",
        _ => null,
    };

    /// <summary>
    /// False for an empty spot as well, so a scroller at the wall can be judged by its other side.
    /// </summary>
    static bool IsPlain(Layout layout, Spot spot) => layout.Pieces.TryGetValue(spot, out var piece) && piece.Kind == Kind.Plain;

    static bool CanBeRigged(Layout layout)
    {
        // Exactly three thunders are needed, all on different rows and none in the top one: depths
        // 2, 2, 5 and depths 0, 3, 5 both leave two rows that count, and fail.
        var rows = layout.SpotsOf(Kind.Thunder).Select(spot => spot.Depth).ToList();
        var colored = layout.Pieces.Where(entry => entry.Value.Color > 0).ToList();
        // The count must be tested first, since Max throws on an empty list. The greatest depth is
        // the lowest thunder, and the three colours must lie strictly below its row, on pieces of
        // any kind that has a colour.
        return rows.Count == 3 && rows.Distinct().Count(depth => depth > 0) == 3
            && !Enumerable.Range(1, 5).Except(colored.Select(entry => entry.Value.Color)).Any()
            && colored.Where(entry => entry.Key.Depth > rows.Max()).DistinctBy(entry => entry.Value.Color).Count() >= 3;
    }
}
