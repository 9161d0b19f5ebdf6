namespace Fizzmoth.Game.Levels;

/// <summary>
/// Keeps a piece's ground drawn while the piece is near the camera, and has its props drawn ahead the first time it is: drawing them
/// only as they scroll in would stall the map. Nothing is drawn before the piece stands in its place, where the camera shows it, or
/// hides it when it lies beyond the view's neighbourhood.
/// </summary>
public sealed class GroundKeeper(VectorSprite ground, IReadOnlyList<VectorSprite> props) : Component
{
    MapWorld? piece;
    bool propsDrawn;

    bool IsPlaced => (piece ??= GetInParent<MapWorld>()) is { WorldId: > 0 };

    protected override void OnEnable() => Keep();

    protected override void OnUpdate() => Keep();

    void Keep()
    {
        if (!IsPlaced)
        {
            return;
        }

        if (!propsDrawn)
        {
            propsDrawn = true;
            foreach (var prop in props)
            {
                prop.Prepare();
            }
        }

        ground.Prepare();
    }
}
