namespace Fizzmoth.Game.Presentation;

/// <summary>A life, and the level-up power as it grows.</summary>
public sealed class ItemSprites
{
    public Sprite life => Art.Get("icons/heart");
    public IReadOnlyList<Sprite> levelUp => [Art.Get("levelup/icon-1"), Art.Get("levelup/icon-2"), Art.Get("levelup/icon-3")];
}
