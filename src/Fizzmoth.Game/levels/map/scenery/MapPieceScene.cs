namespace Fizzmoth.Game.Levels;

/// <summary>Builds the ten scenes that the map's pieces are made from: an island each, joined by keyboard bridges.</summary>
public static class MapPieceScene
{
    const float Width = 1080;
    const float Height = MapWorldManager.WORLD_Y_SIZE * MapArt.UnitsPerMapUnit;
    const float GateHeight = 3450;

    /// <summary>Each ground reaches this far over the next, so that no hairline shows between them.</summary>
    const float Overlap = 2;

    /// <summary>The scenes' names, from the first piece up.</summary>
    public static IEnumerable<string> Names => Enumerable.Range(1, UnlockManager.UNIQUE_WORLDS).Select(MapWorldManager.GetSceneNameFromWorld);

    public static void Register()
    {
        foreach (var name in Names)
        {
            Scenes.Register(-1, name, () => [Build(name)]);
        }
    }

    // The camera's upper limit is measured from a button's third ancestor, which is the island's lower edge.
    static SceneObject Build(string name)
    {
        var layout = PieceLayout.Load(name);
        List<VectorSprite> props = [];
        var ground = MapArt.Picture("grounds/" + layout.Ground).Stretched(0, -Overlap, 0, 0);
        var island = new SceneObject("Island")
            .Sized(Width, Height).Pivoted(Anchor.Bottom).At(0, -MapWorldManager.WORLD_Y_SIZE / 2).Scaled(1 / MapArt.UnitsPerMapUnit)
            .With(new Canvas { WorldSpace = true })
            .With(new GroundKeeper(Art.Get("map/grounds/" + layout.Ground), ground, props))
            .Holding(
                ground,
                new SceneObject("Scenery").Holding(layout.Props.Select(prop => Prop(prop, props))),
                new SceneObject("Gateway").At(0, GateHeight).Holding(MapArt.Picture("gate/towers"), GateBuilder.Gate()),
                new SceneObject("Levels").Holding(layout.Buttons.Select(at => new SceneObject("Place").At(at).Holding(LevelButtonBuilder.Build()))));
        return new SceneObject(name).With(new MapWorld { content = island }).Holding(island);
    }

    static SceneObject Prop(PieceLayout.Prop prop, List<VectorSprite> drawnAhead)
    {
        var picture = PreparedProp(prop.Art, drawnAhead);
        if (prop.Part is { } part)
        {
            picture = new SceneObject(prop.Art).Holding(picture, PreparedProp(part.Art, drawnAhead).At(0, part.Y).Moving(part.Motion));
        }

        return picture.At(prop.X, prop.Y).Scaled(prop.Flip ? -prop.Scale : prop.Scale, prop.Scale).Moving(prop.Motion);
    }

    // Drawn ahead only for a piece near the view, once it stands there: the whole folder at each opening of the map, or the props of
    // a piece loaded a piece away, would draw dozens that no piece in view shows, and push out of memory what the frames do show.
    static SceneObject PreparedProp(string art, List<VectorSprite> drawnAhead)
    {
        drawnAhead.Add(Art.Get("map/props/" + art));
        return MapArt.Picture("props/" + art);
    }
}
