namespace Fizzmoth.Game.Levels;

/// <summary>
/// Keeps a piece's ground drawn while the piece is near the camera, and has its props drawn ahead the first time it is: drawing them
/// only as they scroll in would stall the map. Nothing is drawn before the piece stands in its place, where the camera shows it, or
/// hides it when it lies beyond the view's neighbourhood.
/// </summary>
/// <param name="picture">What shows the ground.</param>
public sealed class GroundKeeper(VectorSprite ground, SceneObject picture, IReadOnlyList<VectorSprite> props) : Component
{
    // The grounds under the view as the map was last covered, with their pieces: a return to the map shows them again, unless it
    // shows another part of the map.
    static readonly List<(int Piece, VectorSprite Ground)> inViewLast = [];

    MapWorld? piece;
    bool propsDrawn;

    /// <summary>Whether the camera would show sea where the ground lies, as its picture is not yet ready.</summary>
    public bool LeavesAHole => IsPlaced && !ground.IsReadyToShow && IsInView;

    bool IsInView => picture.ActiveInHierarchy && picture.Frame.WorldRect.Overlaps(Camera.Main.View);

    /// <summary>
    /// Notes which of these grounds lie under the view, as the curtain covers the map to leave it, and has those that a return would
    /// show again held beside the art's budget meanwhile: the scene that takes the screen would otherwise make room with them as it
    /// draws its own pictures, and a return soon after would wait while they are drawn again. Like any art they go once no frame has
    /// drawn them for a while.
    /// </summary>
    /// <param name="shownOnReturn">The level that the map would open on: only grounds within a piece of it are shown again.</param>
    public static void NoteThoseInView(IEnumerable<GroundKeeper> keepers, int shownOnReturn)
    {
        StopHoldingGrounds();
        inViewLast.Clear();
        foreach (var keeper in keepers)
        {
            keeper.NoteIfInView();
        }

        var piece = MapWorldManager.GetWorldIdFromLevel(shownOnReturn);
        foreach (var noted in inViewLast)
        {
            noted.Ground.IsHeldForReturn |= IsNear(noted.Piece, piece);
        }
    }

    /// <summary>Once the map stands again: the grounds noted are kept as the map draws them, within the art's budget as the rest.</summary>
    public static void StopHoldingGrounds()
    {
        foreach (var (_, ground) in inViewLast)
        {
            ground.IsHeldForReturn = false;
        }
    }

    /// <summary>
    /// Notes also the ground of the piece that holds a level the map is about to show, where it did not lie under the view as the map
    /// was left: on a first visit, or where the camera moves on to a level unlocked since. The map opens on that level wherever it
    /// was left, so a ground noted more than a piece away from it, where the player had scrolled off to replay an old level, is not
    /// shown and is let be.
    /// </summary>
    public static void NoteTheGroundAt(int level)
    {
        var piece = MapWorldManager.GetWorldIdFromLevel(level);
        var notShown = inViewLast.FindAll(noted => !IsNear(noted.Piece, piece));
        inViewLast.RemoveAll(noted => !IsNear(noted.Piece, piece));

        // One held for a return that no longer shows it would be held for good: nothing else ends its hold.
        foreach (var (_, letBe) in notShown)
        {
            letBe.IsHeldForReturn &= inViewLast.Exists(noted => noted.Ground == letBe);
        }

        if (PieceLayout.TryLoad(MapWorldManager.GetSceneNameFromWorld(piece)) is { } layout
            && Art.Get("map/grounds/" + layout.Ground) is var ground && !inViewLast.Exists(noted => noted.Ground == ground))
        {
            inViewLast.Insert(0, (piece, ground));
        }
    }

    /// <summary>
    /// Keeps the grounds that lay under the view when the map was left, step by step while the map comes back behind the curtain
    /// and its pieces are not yet placed: one that a level let go is drawn again before anything else, as drawing it takes longer
    /// than the closed curtain stays; one still drawn counts as in use, or the level's pictures, out of use as the map takes the
    /// screen, would make room by letting it go just before the map shows it.
    /// </summary>
    public static void KeepGroundsLastInView()
    {
        foreach (var (_, ground) in inViewLast)
        {
            ground.PrepareFirst();
        }
    }

    static bool IsNear(int piece, int other) => Math.Abs(piece - other) <= 1;

    void NoteIfInView()
    {
        if (IsPlaced && IsInView)
        {
            inViewLast.Add((piece!.WorldId, ground));
        }
    }

    bool IsPlaced => (piece ??= GetInParent<MapWorld>()) is { WorldId: > 0 };

    protected override void OnEnable() => Keep();

    protected override void OnUpdate() => Keep();

    void Keep()
    {
        if (!IsPlaced)
        {
            return;
        }

        // The ground first: while it is missing, the camera shows sea where it lies.
        ground.Prepare();
        if (!propsDrawn)
        {
            propsDrawn = true;
            foreach (var prop in props)
            {
                prop.Prepare();
            }
        }
    }
}
