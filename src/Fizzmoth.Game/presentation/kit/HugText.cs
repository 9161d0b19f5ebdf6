namespace Fizzmoth.Game.Presentation;

/// <summary>Keeps a label's box as wide as its text, up to a limit, so that a row can centre it beside an icon.</summary>
public sealed class HugText : Component
{
    const float Slack = 4;

    public required float MaxWidth { get; init; }

    public override int UpdateOrder => -1;

    protected override void OnLateUpdate() =>
        Frame.SizeDelta = Frame.SizeDelta with { X = MathF.Min(MaxWidth, Require<Label>().PreferredSize.X + Slack) };
}
