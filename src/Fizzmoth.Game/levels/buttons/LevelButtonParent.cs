namespace Fizzmoth.Game.Levels;

/// <summary>A place for a level button that is spawned while the map runs; it scales itself to the screen.</summary>
public class LevelButtonParent : Component
{
    public SelectLevel? child;
    public int ID;

    /// <summary>Mirrors the button, but not its number.</summary>
    public bool flipMe;

    public void SetLevel(int id, bool activate)
    {
        ID = id;
        child ??= BranchPairSetup.Instance.SpawnLevelButton(id);
        child.Owner.SetParent(Owner, false);
        child.Owner.Active = activate;
        child.SetLevel(id);

        var facing = flipMe ? -1 : 1;
        Transform.LocalScale = Transform.LocalScale with { X = Transform.LocalScale.Y * facing };
        child.MapName.Transform.LocalScale = new Vector2(facing, 1);
    }

    protected override void OnCreate() => Transform.LocalScale = new Vector2(QuibUILib.LerpResolution(0.85f, 1f));
}
