/*
 * Gives the portraits of the birds, fetched from Art on each read. Colours are matched by name,
 * but not every colour has a picture of its own.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The birds.</summary>
public sealed class RescueBirdsIcons
{
    public Sprite birdyBlue => Art.Get("portraits/bird-blue");
    /// <summary>
    /// Dark green, green and light green all resolve to portraits/bird-green, so replacing that
    /// picture changes all three.
    /// </summary>
    public Sprite birdyDarkGreen => Art.Get("portraits/bird-green");
    public Sprite birdyGreen => Art.Get("portraits/bird-green");
    public Sprite birdyRed => Art.Get("portraits/bird-red");
    public Sprite birdyYellow => Art.Get("portraits/bird-yellow");
    public Sprite birdyLightGreen => Art.Get("portraits/bird-green");
    public Sprite birdyPink => Art.Get("portraits/bird-pink");
    public Sprite birdyPurple => Art.Get("portraits/bird-purple");
    public Sprite attackingBirdFirst => Art.Get("portraits/bird-pilot");
    public Sprite attackingBirdSecond => Art.Get("portraits/bird-knight");
}
