namespace Fizzmoth.Game.Inventory;

/// <summary>A button that makes a named screen at its first click, and shows that one at every click.</summary>
public class SpawnResourceUI : QuibButtonInteractable
{
    public SceneObject? parent;
    public required string resourcePath;

    SceneObject? spawnedObj;

    public override void OnClick()
    {
        base.OnClick();
        spawnedObj = spawnedObj.OrNull() ?? Templates.Spawn(resourcePath, parent);
        spawnedObj.Active = true;
    }
}
