namespace Fizzmoth.Game.Presentation;

/// <summary>Greys a button that cannot be used. The short lock after a click does not show.</summary>
public sealed class ButtonFace : Component
{
    const float ClickLock = 0.7f;

    Button button = null!;
    float clickedAt = float.NegativeInfinity;
    bool isGrey;

    protected override void OnCreate()
    {
        button = Require<Button>();
        button.Clicked += () => clickedAt = Time.Real;
    }

    protected override void OnLateUpdate()
    {
        var grey = !button.Interactable && Time.Real - clickedAt > ClickLock;
        if (grey != isGrey)
        {
            isGrey = grey;
            Owner.ForEachInChildren<Drawable, Look>(true, grey ? Look.Grey : Look.Normal, static (part, look) => part.Look = look);
        }
    }
}
