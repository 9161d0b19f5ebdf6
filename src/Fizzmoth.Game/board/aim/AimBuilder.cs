namespace Fizzmoth.Game.Board;

/// <summary>Builds the aim line and the landing prediction. Both place themselves.</summary>
public static class AimBuilder
{
    public static SceneObject Line(out ArrowController arrow)
    {
        // Each run's dots lie on a straight line, spaced wider than they are at their largest, so that none overlaps another: the
        // rims of a run are drawn first, in one go, and then its cores, tinted, in another. The bounce's run is drawn after all of
        // the first, as ever, where its first dots can meet the last of the first.
        var arrowPartMover = new SceneObject("Dots").With(new TierGroup());
        var extenderPartMover = new SceneObject("BounceDots").With(new TierGroup());
        var extender = new SceneObject("Extender").Holding(extenderPartMover).Inactive();
        arrow = new ArrowController
        {
            dotColors = [.. BubbleHolder.Tints, Color.Hex(0xFF8A2A)],
            ArrowParts = new DotRun(arrowPartMover, DotObject, firstStep: 1),
            extenderParts = new DotRun(extenderPartMover, DotObject, firstStep: 0),
            extender = extender,
        };
        return new SceneObject("ShootArrow").Sorted(BoardOrder.Layer, BoardOrder.AimLine).Holding(arrowPartMover, extender).With(arrow).Inactive();
    }

    public static SceneObject Predictor()
    {
        var marker = Guide("cannon/aim-marker", swell: 1.1f, turn: -90);
        var blast = Guide("cannon/bomb-preview", swell: 1.02f, turn: -12);
        return new SceneObject("AimPredictor").Sorted(BoardOrder.Layer, BoardOrder.Effect)
            .Holding(new SceneObject("Target").Holding(marker, blast))
            .With(new AimPredictor { aimTargetHelper = marker.Parent!.Transform, normalAimHelper = marker, predictionObj = blast });
    }

    static SceneObject DotObject() => WorldSprite.Of("cannon/aim-dot-rim").Holding(WorldSprite.Of("cannon/aim-dot"));

    static SceneObject Guide(string art, float swell, float turn)
    {
        var picture = WorldSprite.Of(art);
        return new SceneObject("Guide").Holding(picture).Inactive()
            .With(new PredictorObj { spriteRenderer = picture.Require<SpriteRenderer>() })
            .With(new Animator(new AnimatorState("Idle", 1).Loop().Scale(picture, 1, swell, 1).Rotate(picture, 0, turn)));
    }
}
