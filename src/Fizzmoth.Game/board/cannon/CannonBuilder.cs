namespace Fizzmoth.Game.Board;

/// <summary>Builds the horn on its stand, with its shield. The origin is the loaded bubble, round which the horn's coil turns.</summary>
public static class CannonBuilder
{
    /// <summary>From the origin to the middle of the stand's ball, where the number of shots is written.</summary>
    public static readonly Vector2 CounterOffset = new(0, -0.5625f);

    public static SceneObject Build(out Canon canon, out CanonSheild sheild)
    {
        // The bell is drawn over the shot, which so seems to come out of it.
        var bell = WorldSprite.Of("cannon/bell").Sorted(BoardOrder.Layer, BoardOrder.Bell);
        var horn = new SceneObject("Horn").Holding(WorldSprite.Of("cannon/coil"), bell).With(new Canon { bell = bell }, out canon);

        var dome = WorldSprite.Of("cannon/shield-dome").Sorted(BoardOrder.Layer, BoardOrder.Bell);
        var muzzle = WorldSprite.Of("cannon/shield-muzzle").Sorted(BoardOrder.Layer, BoardOrder.Behind);
        var glow = WorldSprite.Of("cannon/bell").Scaled(1.02f).Sorted(BoardOrder.Layer, BoardOrder.Bell).Inactive();
        glow.Require<SpriteRenderer>().Color = Color.Hex(0x7FE9FF).WithAlpha(0.45f);
        sheild = new CanonSheild
        {
            canon = canon,
            dummyCanon = glow,
            canonMuzzleSheild = muzzle.Require<SortingGroup>(),
            sheildParts = [dome.Require<SpriteRenderer>(), muzzle.Require<SpriteRenderer>()],
        };

        return new SceneObject("Cannon").Sorted(BoardOrder.Layer, BoardOrder.Cannon)
            .Holding(WorldSprite.Of("cannon/stand"), horn, new SceneObject("Shield").Holding(muzzle, glow, dome).With(sheild).Inactive());
    }
}
