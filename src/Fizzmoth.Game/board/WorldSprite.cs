namespace Fizzmoth.Game.Board;

/// <summary>An object that only shows a sprite in the world.</summary>
public static class WorldSprite
{
    public static SceneObject Of(string art) => Of(art, Art.Get(art));

    public static SceneObject Of(string name, Sprite sprite) => new SceneObject(name).With(new SpriteRenderer { Sprite = sprite });
}
