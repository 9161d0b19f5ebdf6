namespace Fizzmoth.Engine;

/// <summary>Keeps its object on the pivot of one bone of a skeleton.</summary>
public sealed class BoneFollower : Component
{
    public required Skeleton Skeleton { get; set; }

    public required string Bone { get; set; }

    protected override void OnEnable() => Follow();

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (Skeleton.Exists() && Skeleton.Rig != null)
        {
            Transform.Position = Skeleton.BonePosition(Bone);
        }
    }
}
