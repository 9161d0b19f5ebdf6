namespace Fizzmoth.Game.Levels;

/// <summary>
/// Keeps a piece's ground drawn while the piece is near the camera, and has its props drawn ahead the first time it is: drawing them
/// only as they scroll in would stall the map. Nothing is drawn before the piece stands in its place, where the camera shows it, or
/// hides it when it lies beyond the view's neighbourhood.
/// </summary>
/// <param name="picture">What shows the ground.</param>
public sealed class GroundKeeper(VectorSprite ground, SceneObject picture, IReadOnlyList<VectorSprite> props) : Component
{
    MapWorld? piece;
    bool propsDrawn;

    /// <summary>Whether the camera would show sea where the ground lies, as its picture is not yet ready.</summary>
    public bool LeavesAHole => IsPlaced && picture.ActiveInHierarchy && !ground.IsReadyToShow && picture.Frame.WorldRect.Overlaps(Camera.Main.View);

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
