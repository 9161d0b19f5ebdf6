namespace Fizzmoth.Game.Presentation;

/// <summary>Moves its object to the main camera's height whenever it is enabled.</summary>
public sealed class SetPosToCamera : Component
{
    public void FollowY(Transform leader) => Transform.LocalPosition = Transform.LocalPosition with { Y = leader.LocalPosition.Y };

    protected override void OnEnable() => FollowY(Camera.Main.Transform);
}
