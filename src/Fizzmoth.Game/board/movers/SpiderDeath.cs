namespace Fizzmoth.Game.Board;

/// <summary>A spider that lets itself down to the stage and leaves by the nearer side.</summary>
public class SpiderDeath : DeathFigure
{
    public Ease flyCurve = Ease.InOutQuad;

    protected override void OnFirstFrame()
    {
        var start = Transform.Position;
        var landing = start with { Y = Floor };
        Tween.MoveAlong(Owner, [start, landing, start with { Y = -2.6f }, landing], 2).Ease(flyCurve)
            .OnComplete(() => WalkOff(start.X > 0, "walk", 0.5f, 1));
    }
}
