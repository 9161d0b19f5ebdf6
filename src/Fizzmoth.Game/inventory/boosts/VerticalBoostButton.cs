/*
 * Shows or hides a bar of boosts on a press. Whether the bar's object is active is the only state:
 * Check derives the close button, the arrow and the cannon's touch from it, and runs after each
 * change that SetBar makes.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Unfolds and folds a bar of boosts. The cannon rests while the bar is out.</summary>
public sealed class VerticalBoostButton : QuibButtonInteractable
{
    public required TweenSize myTweener;
    public required SceneObject closeButton;
    public required Image icon;
    public Sprite open = Art.Get("kit/arrow_up");
    public Sprite close = Art.Get("kit/arrow_down");

    public bool IsVisible() => myTweener.Owner.ActiveInHierarchy;

    public override void OnClick()
    {
        base.OnClick();
        if (IsVisible())
        {
            icon.Sprite = open;
            // The bar is deactivated only when its animation ends, so the cannon stays at rest
            // until then.
            myTweener.Hide(true, () => SetBar(false));
        }
        else
        {
            // Activated first, so the animation runs on a visible bar.
            SetBar(true);
            myTweener.ShowAnimated();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        myTweener.Owner.Active = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Check();
    }

    void SetBar(bool shown)
    {
        myTweener.Owner.Active = shown;
        Check();
    }

    void Check()
    {
        closeButton.Active = IsVisible();
        icon.Sprite = IsVisible() ? close : open;
        if (GameplayController.HasInstance)
        {
            GameplayController.Instance.IsGameTouchActive = !IsVisible();
        }
    }
}
