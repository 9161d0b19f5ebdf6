/*
 * Gives each instrument's icon by asking Art for its path on every read, so a path here must match
 * a picture that Art knows.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The instruments that pops can sound like.</summary>
public sealed class InstrumentIcons
{
    public Sprite piano => Art.Get("instruments/piano");
    public Sprite violin => Art.Get("instruments/violin");
    public Sprite tabla => Art.Get("instruments/tabla");
    public Sprite guitar => Art.Get("instruments/guitar");
    public Sprite congo => Art.Get("instruments/congo");
    public Sprite harp => Art.Get("instruments/harp");
}
