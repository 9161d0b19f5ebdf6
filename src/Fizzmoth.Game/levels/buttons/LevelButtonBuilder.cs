namespace Fizzmoth.Game.Levels;

/// <summary>Builds a level button, and the decorations that mark the special ones.</summary>
public static class LevelButtonBuilder
{
    const float StarsHeight = 58;

    public static SceneObject Build()
    {
        var level = new SelectLevel();
        var face = MapArt.Picture("buttons/blue-locked").Named("Face").Sized(180, 180).Out(out level.bgroundSprite);
        face.With(new Animator(new AnimatorState("Pulse", 1.1f).Loop().Scale(face, 1.08f, 1.18f, 1.08f)) { Enabled = false }, out level.myAnimation);

        var number = Kit.Text("", TextStyle.Light with { Size = 60 }, 124, 76).At(0, 2).Out(out level.MapName);
        level.MapName.Label!.SharesAPage = true;
        SceneObject[] stars = [Star(-52, -12, 60, 18), Star(0, 4, 70, 0), Star(52, -12, 60, -18)];
        level.StarContainer = new LevelStars { stars = [.. stars.Select(star => star.Require<Image>())] };
        var button = new SceneObject("Level").Sized(170, 160).With(new Button()).With(level).Holding(
            face,
            number,
            MapArt.Picture("buttons/star-base").At(0, StarsHeight).As(out level.starBase),
            new SceneObject("Stars").At(0, StarsHeight + 4).With(level.StarContainer).Holding(stars));

        // A map shows dozens of buttons. On a card their parts gather with their numbers on one page, the faces and tilted stars where
        // they stood on their own pages, which the card then draws from in far fewer goes than it would switching between pages.
        foreach (var part in button.GetAllInChildren<Image>(true))
        {
            part.SharesAPage = true;
        }

        return button;
    }

    /// <summary>Moves the stars from over the face to the foot of the reward box that replaces it.</summary>
    public static void MakeRoomForBox(SelectLevel level)
    {
        level.starBase.At(0, -StarsHeight).Sorted(MapOrder.OverBox);
        level.StarContainer.Owner.At(0, 4 - StarsHeight).Sorted(MapOrder.OverBox);
    }

    public static SceneObject Power() => MapArt.Picture("decorations/power").Scaled(0.92f).Moving(Motion.Spin);

    /// <summary>A dragon's lair, with the dragon hovering beside it.</summary>
    public static SceneObject Lair(string art, EnemyTheme dragon, float dragonScale)
    {
        var figure = new Skeleton { Rig = SpineLoader.Instance.GetSkeletonData(dragon) };
        figure.Play("Idle", true);
        return new SceneObject("Lair").Holding(
            MapArt.Picture("decorations/" + art),
            new SceneObject("Dragon").At(200, 80).Scaled(dragonScale).With(figure));
    }

    public static SceneObject Ruin(string art) => MapArt.Picture($"decorations/{art}-destroyed");

    static SceneObject Star(float x, float y, float size, float tilt) =>
        Kit.Icon(Icons.StarEmpty, size).At(x, y).Rotated(tilt).Holding(Kit.Icon(Icons.Star, size).Inactive());
}
