namespace Fizzmoth.Game.Presentation;

/// <summary>Swaps two sets of objects for as long as it is enabled.</summary>
public sealed class ManageObjectState : Component
{
    public SceneObject[] enableObjects = [];
    public SceneObject[] disableObjects = [];

    protected override void OnEnable() => Set(true);

    protected override void OnDisable() => Set(false);

    void Set(bool on)
    {
        enableObjects.SetActive(on);
        disableObjects.SetActive(!on);
    }
}
