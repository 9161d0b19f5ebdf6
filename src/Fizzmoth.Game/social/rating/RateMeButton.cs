namespace Fizzmoth.Game.Social;

/// <summary>Opens the store's rating page, without a reward.</summary>
public sealed class RateMeButton : QuibButtonInteractable
{
    /// <summary>Removes the button whenever no rating is being asked for.</summary>
    public bool destroyIfRated = true;
    public SceneObject? backupObjOnDestroy;
    public bool showNativePopup;

    public override void OnClick()
    {
        base.OnClick();
        if (!showNativePopup || !RatePrompter.Instance.OpenNativeRatingPage())
        {
            RatePrompter.Instance.Rate();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var isUnwanted = destroyIfRated && !RatePrompter.Instance.ShouldPrompt();
        backupObjOnDestroy.SetActive(isUnwanted);
        if (isUnwanted)
        {
            Owner.Active = false;
            Owner.Destroy();
        }
    }
}
