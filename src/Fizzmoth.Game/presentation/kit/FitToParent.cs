namespace Fizzmoth.Game.Presentation;

/// <summary>Shrinks its object, where it must, so that its frame and a margin fit in the parent's.</summary>
public sealed class FitToParent : Component
{
    /// <summary>Room that is needed beyond the frame's own size, for what hangs over its edges.</summary>
    public Vector2 Margin { get; init; }

    public override int UpdateOrder => 1;

    /// <summary>Fits it now, as it does late in every step.</summary>
    public void Fit()
    {
        var room = Owner.Parent!.Frame.Size / (Frame.Size + Margin);
        Transform.LocalScale = new Vector2(MathF.Min(1, MathF.Min(room.X, room.Y)));
    }

    protected override void OnLateUpdate() => Fit();
}
