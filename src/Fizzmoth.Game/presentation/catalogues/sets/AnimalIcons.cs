/*
 * Looks up portraits flyer-1 to flyer-4 on each read; SpriteLoader.GetAnimalIcon picks among them
 * by Animals value.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The background creatures.</summary>
public sealed class AnimalIcons
{
    public Sprite creature_1 => Art.Get("portraits/flyer-1");
    public Sprite creature_2 => Art.Get("portraits/flyer-2");
    public Sprite creature_3 => Art.Get("portraits/flyer-3");
    public Sprite creature_4 => Art.Get("portraits/flyer-4");
}
