namespace Fizzmoth.Game.Inventory;

/// <summary>Greys a button that the player has not reached yet, hangs a padlock on it and keeps it from being pressed.</summary>
public sealed class LockedLook : Component
{
    public required SceneObject padlock;
    public Look lockMaterial = Look.Grey;
    public Look unlockMaterial = Look.Normal;

    public void Set(bool locked)
    {
        foreach (var image in GetAllInChildren<Image>(true).Where(image => image.Owner != padlock))
        {
            image.Look = locked ? lockMaterial : unlockMaterial;
        }

        padlock.Active = locked;
        Require<Button>().Interactable = !locked;
    }
}
