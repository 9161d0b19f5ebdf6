namespace Fizzmoth.Game.Inventory;

/// <summary>
/// A map button whose dialog is made at the first click and kept for the rest of the scene. Until the dialog shows, the back
/// key calls it off, and does not go on to the map behind it.
/// </summary>
public abstract class DialogMapButton<TDialog>(string resourceName) : CancelAutoPlayButton, IEscape
    where TDialog : Component
{
    const float FirstOpeningDelay = 0.25f;

    /// <summary>Where the dialog is put; with none, it is a root of the scene.</summary>
    public SceneObject? parent;

    TDialog? dialog;
    Tween? opening;

    public void Escaped() => CallOff();

    protected void OpenDialog(Action<TDialog> show)
    {
        var delay = dialog is null ? FirstOpeningDelay : 0;
        dialog ??= Templates.Spawn(resourceName, parent).Require<TDialog>();
        var shown = dialog;
        CallOff();

        // Even with no delay the dialog shows on a later step, and until then the back key would reach the map.
        QuibEscape.Instance.Add(this);
        opening = Tween.After(Owner, delay, () =>
        {
            opening = null;
            show(shown);

            // A dialog that has never been set up takes one step more to show, and its own back key comes with it.
            QuibTween.Instance.DelayFrame(() =>
            {
                if (opening is null)
                {
                    StopWaiting();
                }
            });
        });
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CallOff();
    }

    void CallOff()
    {
        opening?.Cancel();
        StopWaiting();
    }

    void StopWaiting()
    {
        opening = null;
        if (QuibEscape.HasInstance)
        {
            QuibEscape.Instance.Remove(this);
        }
    }
}
