/*
 * Holds hand-written boards that ShotDemo lays out and times. Nothing works out matches: the
 * capitals alone decide what pops, and a letter missing from ShotDemo's Pictures throws as the
 * board is laid.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The shots that the lessons show.</summary>
public static class DemoScripts
{
    public static readonly DemoScript Aim = new(
        "yellow",
        "b b p p g g Y Y b",
        " b p p g g Y Y b",
        ". v v . . . @ . .");

    public static readonly DemoScript RescueBird = new(
        "green",
        "p p y G G G y b b",
        " p y y G G y b b",
        ". . . . C @ . . .");

    /// <summary>
    /// The shot stops at (357, 272), so it meets the wall 436 / (872 - 357), about 0.85, of the way
    /// up, near y = 197.
    /// </summary>
    public static readonly DemoScript Rebound = new(
        "pink",
        "b b y y g g P P P",
        " b y y g g i P @",
        ". . b b . i i i .")
    { Bounces = true };

    public static readonly DemoScript Bomb = new(
        "bomb",
        "b b p p G Y Y R b",
        " b p p G I Y R B",
        "v v y Y B B R G g",
        " . . . V P @ P G")
    { Pop = "effects/blast", Spread = 1600 };

    public static readonly DemoScript Rainbow = new(
        "magic",
        "b b y y R R R b g",
        " b y y R R R b g",
        ". v v . R R @ . .");

    /// <summary>
    /// Pops are timed by height: the lowest row bursts about 52% into the flight.
    /// </summary>
    public static readonly DemoScript Fireball = new(
        "fireball",
        "b b p p g y Y @ B",
        " b p p g g Y I B",
        "v v y y b R R G g",
        " . v y p P G G .")
    { Pierces = true, Pop = "effects/flame" };

    /// <summary>
    /// At 520 units a second the farthest pop, 542 away, comes about 1.04 seconds after landing.
    /// </summary>
    public static readonly DemoScript Snake = new(
        "snake",
        "b P P G g y y r b",
        " B p p G Y Y r b",
        "v v y y b b R g g",
        " . . . . . @ . .")
    { Pop = "effects/snake-coil", Spread = 520 };
}
