namespace Fizzmoth.Game.Play;

/// <summary>Lets a help card grow past its usual height when its words would otherwise have to shrink to fit.</summary>
public sealed class CardFitsText : Component
{
    public required Label text;
    public required float least;
    public required float padding;

    string? fitted;

    public override int UpdateOrder => -1;

    protected override void OnLateUpdate()
    {
        if (text.Text == fitted)
        {
            return;
        }

        fitted = text.Text;
        var height = MathF.Max(least, text.HeightFor(text.Frame.SizeDelta.X) + padding);
        Frame.SizeDelta = Frame.SizeDelta with { Y = height };
        text.Frame.SizeDelta = text.Frame.SizeDelta with { Y = height - padding };
    }
}
