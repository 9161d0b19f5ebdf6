namespace Fizzmoth.Game.Levels;

/// <summary>
/// Keeps a piece's ground drawn while the piece is near the camera, and has its props drawn ahead the first time it is: drawing them
/// only as they scroll in would stall the map. Nothing is drawn before the piece stands in its place, where the camera shows it, or
/// hides it when it lies beyond the view's neighbourhood.
/// </summary>
/// <param name="picture">What shows the ground.</param>
public sealed class GroundKeeper(VectorSprite ground, SceneObject picture, IReadOnlyList<VectorSprite> props) : Component
{
    // The grounds under the view when the map last stood, by piece: a return to the map shows them again.
    static readonly Dictionary<int, VectorSprite> inViewLast = [];

    MapWorld? piece;
    bool propsDrawn;

    /// <summary>Whether the camera would show sea where the ground lies, as its picture is not yet ready.</summary>
    public bool LeavesAHole => IsPlaced && !ground.IsReadyToShow && IsInView;

    bool IsInView => picture.ActiveInHierarchy && picture.Frame.WorldRect.Overlaps(Camera.Main.View);

    /// <summary>
    /// Has the grounds that were under the view when the map was left drawn again, if a level let them go, as the curtain begins to
    /// close on the way back: drawing a ground takes longer than the closed curtain waits.
    /// </summary>
    public static void PrepareGroundsLastInView()
    {
        foreach (var ground in inViewLast.Values)
        {
            ground.Prepare();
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
        if (IsInView)
        {
            inViewLast[piece!.WorldId] = ground;
        }
        else
        {
            inViewLast.Remove(piece!.WorldId);
        }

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
