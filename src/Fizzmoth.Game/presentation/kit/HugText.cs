namespace Fizzmoth.Game.Presentation;

/// <summary>Keeps a label's box as wide as its text, up to a limit, so that a row can centre it beside an icon.</summary>
public sealed class HugText : Component
{
    const float Slack = 4;

    public required float MaxWidth { get; init; }

    /// <summary>A text in the same row that is fitted first; this one may take whatever of the limit that one leaves.</summary>
    public HugText? Beside { get; init; }

    /// <summary>A neighbour in the same row whose room this text may take while it is hidden, as a price's icon when it is free.</summary>
    public SceneObject? Yields { get; init; }

    public override int UpdateOrder => Beside is null ? -1 : 0;

    protected override void OnLateUpdate()
    {
        var limit = Beside is null ? MaxWidth : MaxWidth - Beside.Frame.SizeDelta.X;
        if (Yields is { Active: false })
        {
            limit += Yields.Frame.SizeDelta.X;
        }

        Frame.SizeDelta = Frame.SizeDelta with { X = MathF.Min(limit, Require<Label>().PreferredSize.X + Slack) };
    }
}
