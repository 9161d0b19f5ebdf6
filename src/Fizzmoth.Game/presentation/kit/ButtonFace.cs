namespace Fizzmoth.Game.Presentation;

/// <summary>Greys a button that cannot be used. The short lock after a click does not show.</summary>
public sealed class ButtonFace : Component
{
    const float ClickLock = 0.7f;

    float clickedAt = float.NegativeInfinity;
    bool isGrey;

    protected override void OnCreate() => Require<Button>().Clicked += () => clickedAt = Time.Real;

    protected override void OnLateUpdate()
    {
        var grey = !Require<Button>().Interactable && Time.Real - clickedAt > ClickLock;
        if (grey != isGrey)
        {
            isGrey = grey;
            GetAllInChildren<Drawable>(true).ForEach(part => part.Look = isGrey ? Look.Grey : Look.Normal);
        }
    }
}
