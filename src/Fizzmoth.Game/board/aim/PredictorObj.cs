namespace Fizzmoth.Game.Board;

/// <summary>Hides a preview's sprite while the preview lies beyond a side wall.</summary>
public class PredictorObj : Component
{
    public required SpriteRenderer spriteRenderer;

    public void CheckForBoundry() => spriteRenderer.Owner.Active = Walls.Enclose(Transform.Position.X);

    protected override void OnUpdate() => CheckForBoundry();
}
