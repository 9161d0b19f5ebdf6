namespace Fizzmoth.Game.Inventory;

/// <summary>A map button whose dialog is made at the first click and kept for the rest of the scene.</summary>
public abstract class DialogMapButton<TDialog>(string resourceName) : CancelAutoPlayButton
    where TDialog : Component
{
    const float FirstOpeningDelay = 0.25f;

    /// <summary>Where the dialog is put; with none, it is a root of the scene.</summary>
    public SceneObject? parent;

    TDialog? dialog;

    protected void OpenDialog(Action<TDialog> show)
    {
        var delay = dialog is null ? FirstOpeningDelay : 0;
        dialog ??= Templates.Spawn(resourceName, parent).Require<TDialog>();
        Tween.After(Owner, delay, () => show(dialog));
    }
}
