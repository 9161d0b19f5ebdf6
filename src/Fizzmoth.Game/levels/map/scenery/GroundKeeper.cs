namespace Fizzmoth.Game.Levels;

/// <summary>Keeps a piece's ground drawn while the piece is near the camera: drawing it only as it scrolls in would stall the map.</summary>
public sealed class GroundKeeper(VectorSprite ground) : Component
{
    protected override void OnEnable() => ground.Prepare();

    protected override void OnUpdate() => ground.Prepare();
}
