namespace Fizzmoth.Game.Play;

/// <summary>Builds the arch of three star sockets that the level dialogs share.</summary>
public static class StarRow
{
    /// <param name="stars">The earned stars, one over each socket and hidden at first.</param>
    public static SceneObject Build(float scale, out SceneObject[] stars)
    {
        SceneObject Star(Sprite picture, int side) =>
            Kit.Icon(picture, (side == 0 ? 280 : 210) * scale).At(side * 235 * scale, side == 0 ? 8 * scale : -40 * scale).Rotated(side * -14);

        int[] sides = [-1, 0, 1];
        stars = [.. sides.Select(side => Star(Icons.Star, side).Named($"Star{side + 2}").Inactive())];
        return Kit.Box("Stars", 700 * scale, 300 * scale, [.. sides.Select(side => Star(Icons.StarEmpty, side)), .. stars]);
    }
}
