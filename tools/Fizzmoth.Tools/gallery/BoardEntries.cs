/*
 * Lists the gallery's pictures of the board, each a name with an action that sets the scene up on
 * a running game. Most open a BoardBench, lay rows of bubbles on it, and then launch or land a
 * bubble, press the pointer or start an effect directly. Settle is tuned to each effect, so a
 * change to an effect's timing calls for a new value here.
 */
namespace Fizzmoth.Tools;

/// <summary>Every kind of bubble, the aim's guides, and each effect at its height.</summary>
public sealed class BoardEntries : IGalleryEntries
{
    const string EveryKind = "1 2 3 4 5 6 7 8 9 10 / 101 201 301 401 501 601 102 203 305 412 / 13 14 15 17 3001 3004 4002 5003 114 215 / "
        + "104 204 304 404 504 604 . 1 2 / 19 20 21 23 24 25 3 28 4 / . . . . . . 26 5 6";

    /// <summary>
    /// Shared by the entries that go through Striped. They fire at fixed angles or land in fixed
    /// cells, so a changed row can change what their pictures show.
    /// </summary>
    const string Stripes = "4 4 2 2 1 1 2 2 4 401 / 4 3 3 5 5 101 3 3 4 4 / 3 5 5 6 6 6 5 5 3 3 / . 4 4 6 6 6 6 4 4 / "
        + ". 2 201 1 6 3 3 404 / . 14 2 2 . 6 5 5 / . 5 5 2 . . 5 4002";

    public IEnumerable<GalleryEntry> Entries =>
    [
        new("board-kinds", game => BoardBench.Open(game).Lay(EveryKind)),
        new("board-highlight", game => BoardBench.Open(game).Lay(EveryKind).Grid.Bubbles.ForEach(bubble => bubble.Set_Highlight(3))),
        new("board-aim-booster", game =>
        {
            // Set before the press, which has no release after it, so the aim is still held when
            // the picture is taken.
            Striped(game).Controller.IsUsingAimBooster = true;
            game.Press(130, 1060);
        }),
        new("board-aim-bomb", game =>
        {
            Striped(game).Controller.ConvertToBoostBubble(BubbleIds.BOMB);
            game.Press(640, 900);
        }),
        Shot("board-shot", 3, 70, 0.25f),
        Shot("board-pop", 6, 94, 0.66f),
        new("board-drop", game => Striped(game).Land(BubbleIds.ROWBOMB, 0, -3)) { Settle = 0.85f },
        Shot("board-bomb", BubbleIds.BOMB, 90, 0.6f),
        Shot("board-fireball", BubbleIds.FIREBALL, 80, 0.55f),
        Shot("board-snake", BubbleIds.SNAKE, 90, 1.2f),
        new("board-thunder", game => Striped(game).Land(1, 0, -6)) { Settle = 0.15f },
        new("board-paint", game =>
        {
            BoardBench bench = Striped(game);
            bench.Controller.Run(bench.Controller.CreateDropForBubbles(new Vector2(0, -1.5f), bench.Board.Grid.Bubbles, 1));
        }) { Settle = 1.4f },
        new("board-thaw", game =>
        {
            var bench = BoardBench.Open(game);
            bench.Lay("2 2 3 3 4 4 5 5 6 6 / 2 3 404 5002 504 5003 4 4 5 5 / . . 1 4001 1 1 2");
            // The bubble landed has id 1, like the three plain 1s in the last row laid, so the two
            // must change together.
            bench.Land(1, 3, -3);
        }) { Settle = 0.3f },
        new("aim-selection", _ => AimSettingScreen.Build().Spawn().Require<AimingController>().Show()),
        new("board-shield", game => BoardBench.Open(game).Controller.GetInChildren<CanonSheild>(true)!.Show()),
    ];

    /// <summary>
    /// A launched bubble has to fly first, so the time given must cover its flight as well as the
    /// effect.
    /// </summary>
    static GalleryEntry Shot(string name, int id, float angle, float after) => new(name, game => Striped(game).Launch(id, angle)) { Settle = after };

    static BoardBench Striped(HeadlessGame game)
    {
        var bench = BoardBench.Open(game);
        bench.Lay(Stripes);
        return bench;
    }
}
