namespace Fizzmoth.Game.Board;

/// <summary>A scroller that drops to the stage and scuttles off to either side.</summary>
public class HorizontalScrollerDeath : DeathFigure
{
    protected override void OnFirstFrame() => Tween.MoveY(Owner, Floor, 1).Ease(Ease.OutQuad)
        .OnComplete(() => WalkOff(Rng.Effects.Value >= 0.5f, "Walk", 0, 1.5f));
}
