/*
 * Holds the scores of the game's music and offers each as a recipe that has Arranger play it. A
 * tune gives its path, tempo, groove, one chord for each bar and a melody, and its initialiser
 * picks the instruments. The groove's patterns come in the order bass, chords, drums, shaker. The
 * melody needs as many bars as there are chords, and each bar as many words as the bass pattern
 * has signs, or Arranger throws.
 */
using static Fizzmoth.Tools.Sounds.Instruments;

namespace Fizzmoth.Tools.Sounds;

/// <summary>The game's music. All of it keeps to the white keys, so that every pop of a bubble is in tune with it.</summary>
static class Tunes
{
    /// <summary>
    /// A tune is recorded only when its Make runs, so a miscounted bar shows up then and not when
    /// this list is read.
    /// </summary>
    public static IEnumerable<Recipe> All =>
        new[] { Menu, Map, Win, Beach, Farm, Town, Hills, Desert, Ice, Clouds, Endless, Winter }
            .Select(tune => new Recipe(tune.Name, () => Arranger.Record(tune)));

    /// <summary>
    /// The dots that open the second bar hold the G5 before them, which so lasts three eighths.
    /// Sixteen bars of eight eighths, played twice at 122, last about 63 seconds.
    /// </summary>
    static Tune Menu => new("music/menu", 122, new("1.-51.5-", "--x--x-x", "k-s-kks-", "xxxxxxxx", Swing: 0.2), "C A F G C A D G F G E A F D G C", """
        G4 C5 - E5 . D5 C5 G5 | . . E5 . C5 . - -  | A4 C5 - F5 . E5 C5 A5 | G5 . . D5 . . - - |
        G4 C5 - E5 . D5 C5 G5 | . . A5 . E5 . C5 E5 | F5 . D5 A4 . D5 E5 F5 | D5 . . . - - - - |
        A5 . - A5 G5 F5 . C5  | B4 . D5 . G5 . - -  | G5 . - G5 E5 B4 . G5 | E5 . C5 . A4 . - - |
        A4 C5 F5 A5 . G5 F5 . | D5 F5 A5 C6 . A5 F5 . | G5 . - D5 . E5 D5 . | C5 . . . - - - -
        """)
    { Lead = Marimba, Answer = Horn, Accompaniment = Guitar, Decibels = -21 };

    /// <summary>
    /// The accompaniment pairs a single fifth with a strum: over C, 5x is G4 and then the whole
    /// triad. The swing of 0.28 makes the off-beats about 0.08 seconds late.
    /// </summary>
    static Tune Map => new("music/map", 104, new("1.-.5.-3", "-5x--5x-", "k-w-k-w-", "-x-x-x-x", Swing: 0.28), "C E F C D A F G C E F A D G C C", """
        E5 . G5 . - E5 D5 C5 | B4 . . E5 . . - -  | A4 . C5 . - F5 E5 C5 | E5 . . G4 . . - - |
        F5 . A5 . - F5 E5 D5 | C5 . . E5 . . - A4 | C5 . F5 . E5 . C5 A4 | D5 . . . - - G4 B4 |
        E5 . G5 . - E5 G5 C6 | B5 . . G5 . . - -  | A5 . F5 . - C5 F5 A5 | E5 . . C5 . . - - |
        D5 E5 F5 . A5 . F5 D5 | B4 . D5 . G5 . F5 D5 | E5 . . C5 . . . . | - - - - - - - -
        """)
    { Lead = Flute, Answer = Marimba, Accompaniment = Guitar, Decibels = -17 };

    /// <summary>
    /// Eight chords make about 30 seconds with the repeat. The 58 that ends the bass pattern climbs
    /// from the fifth to the octave before the next bar.
    /// </summary>
    static Tune Win => new("music/win-1", 126, new("1-5-1-58", "-x-x-x-x", "k-s-k-sc", "xxxxxxxx"), "C F C G C F G C", """
        C5 - C5 E5 G5 . E5 G5 | A5 . . F5 C6 . A5 . | G5 . E5 G5 C6 . G5 E5 | D5 . G5 . B4 . - - |
        C5 - C5 E5 G5 . E5 G5 | A5 . C6 . A5 G5 F5 A5 | G5 . D5 G5 B5 . A5 B5 | C6 . . . - - - -
        """)
    { Lead = Horn, Answer = SteelPan, Accompaniment = Piano, Decibels = -20 };

    /// <summary>
    /// The bass strikes at eighths 0, 3 and 6, which splits the bar into 3, 3 and 2. No level is
    /// given, so the default of -13 applies, as it does to the other tunes under ingamemusic.
    /// </summary>
    static Tune Beach => new("ingamemusic/Beach", 112, new("1..3..5.", "-x-x--x-", "k-cdk-c-", "xxxxxxxx"), "C F G C C F G C A D G C F C G C", """
        E5 . - G5 . E5 C5 . | F5 . - A5 . F5 C5 . | D5 G5 - B4 . D5 F5 . | E5 . . C5 . - - - |
        E5 . - G5 . C6 G5 . | A5 . - F5 . A5 C6 . | B5 G5 - D5 . F5 D5 . | C5 . . . - - - - |
        - C5 E5 A5 . E5 . C5 | - D5 F5 A5 . F5 . D5 | - B4 D5 G5 . A5 G5 F5 | E5 . . G5 . . - - |
        A5 . - A5 . G5 F5 . | G5 . - G5 . F5 E5 . | D5 . G4 B4 . D5 . B4 | C5 . . . - - - -
        """)
    { Lead = SteelPan, Answer = Marimba, Accompaniment = Guitar };

    /// <summary>
    /// The banjo plays single notes only: over C, 1585 gives C4, G4, C5, G4, and over F, which
    /// starts an octave lower, F3, C4, F4, C4. In the bass a dot after a rest holds nothing.
    /// </summary>
    static Tune Farm => new("ingamemusic/Farm12", 124, new("1.-.5.-.", "15851585", "k-w-k-ww", "--x---x-", Swing: 0.15), "C C F C C A D G F F C A D G C C", """
        G4 A4 C5 . C5 D5 E5 . | G5 E5 D5 C5 E5 . - - | F5 . A5 F5 C5 . A4 C5 | G4 . E5 . C5 . - - |
        G4 A4 C5 . C5 D5 E5 G5 | A5 . E5 C5 A4 . - - | D5 E5 F5 D5 A5 . F5 . | G5 . . . - - - - |
        A5 . A5 G5 F5 . C5 . | A4 C5 F5 G5 A5 . - - | G5 . G5 E5 C5 . G4 . | A4 C5 E5 D5 C5 . - - |
        F5 E5 D5 E5 F5 . A5 . | G5 F5 D5 B4 G4 . B4 D5 | C5 . E5 . C5 . - - | - - - - - - - -
        """)
    { Lead = Violin, Answer = Flute, Accompaniment = Banjo };

    /// <summary>
    /// At a swing of 0.33 the off-beat comes 1.33 eighths into each pair, close to a triplet feel.
    /// The last bar is on G and has a short pickup, which leads back to the C of the first.
    /// </summary>
    static Tune Town => new("ingamemusic/Town", 118, new("1.3.5.3.", "x--x----", "k-s-k-s-", "x-xxx-xx", Swing: 0.33), "C A D G E A D G F F E A D G C G", """
        - E5 G5 A5 G5 . E5 . | C5 . - A4 C5 E5 . . | - D5 F5 A5 C6 . A5 . | G5 . - F5 D5 . - - |
        - E5 G5 B5 G5 . E5 . | A5 . - G5 E5 C5 . . | D5 F5 - A4 . C5 D5 . | B4 . G4 . - - - - |
        A4 C5 E5 F5 . . - E5 | F5 A5 . F5 C5 . - - | G4 B4 D5 E5 . . - D5 | E5 G5 . E5 C5 . - - |
        F5 . D5 F5 A5 . - A5 | G5 F5 D5 B4 . D5 . . | C5 . . . - - - - | - - D5 - G4 - - -
        """)
    { Lead = Reed, Answer = Horn, Accompaniment = Piano };

    /// <summary>
    /// Has six eighths to a bar, so all four patterns have six signs and each bar of the melody six
    /// words. Over G the harp's 158 is G3, D4, G4.
    /// </summary>
    static Tune Hills => new("ingamemusic/Hills", 156, new("1..5..", "158358", "k--d-c", "x-xx-x"), "G G F C G G F G E C G D C F G G", """
        D5 . G5 G5 A5 B5 | D6 . B5 G5 . . | A5 . F5 C5 . F5 | E5 . G5 E5 . C5 |
        D5 . G5 G5 A5 B5 | D6 . B5 G5 . B5 | C6 . A5 F5 G5 A5 | G5 . . . . - |
        B5 . G5 E5 . G5 | C6 . G5 E5 . . | B5 A5 G5 D5 . G5 | A5 . F5 D5 . . |
        E5 G5 C6 G5 . E5 | F5 A5 C6 A5 . F5 | G5 . D5 B4 . D5 | G5 . . . - -
        """)
    { Lead = Flute, Answer = Violin, Accompaniment = Harp };

    /// <summary>
    /// Built around E and the F a semitone above it. The drum pattern uses the two congas only,
    /// with no kick or snare.
    /// </summary>
    static Tune Desert => new("ingamemusic/Desert", 100, new("1..1..5.", "1-58-5-3", "dc-cd-c-", "x-xxx-xx"), "E F E E D F E E A A G F D F E E", """
        E5 . . F5 G5 F5 E5 . | F5 . A5 . G5 F5 E5 F5 | E5 . B4 . . . - - | - - B4 C5 D5 C5 B4 . |
        D5 . . E5 F5 E5 D5 . | C5 . F5 . A5 G5 F5 . | E5 . . . . . - - | - - - - - - E5 G5 |
        A5 . . B5 C6 B5 A5 . | E5 . A5 . . . - - | G5 . . A5 B5 A5 G5 . | F5 . A5 . F5 . - - |
        D5 F5 A5 . G5 F5 D5 . | C5 D5 F5 . G5 F5 E5 F5 | E5 . . . . . - - | - - - - - - - -
        """)
    { Lead = Reed, Answer = Banjo, Accompaniment = Guitar };

    /// <summary>
    /// Has six eighths to a bar, like Hills. The closing A5 is held for a whole bar, and the bar of
    /// rests after it leaves the band alone before the melody returns.
    /// </summary>
    static Tune Ice => new("ingamemusic/Ice", 132, new("1...5.", "--x-x-", "k---w-", "x-xxx-"), "A F C G A F D E F C D A F G A A", """
        E5 . A5 . C6 . | A5 . . . F5 . | G5 . E5 . C6 . | B5 . . . - - |
        E5 . A5 . C6 B5 | A5 . C6 . F6 . | D6 . A5 . F5 A5 | B5 . . . - - |
        C6 . A5 C6 F6 . | E6 . C6 . G5 . | A5 . F5 A5 D6 . | C6 . A5 . E5 . |
        F5 A5 C6 . A5 . | G5 B5 D6 . B5 . | A5 . . . . . | - - - - - -
        """)
    { Lead = Bell, Answer = Flute, Accompaniment = Harp };

    /// <summary>
    /// The slowest of the tunes, at about 83 seconds with the repeat. The bass holds the root for
    /// six eighths and the fifth for two. The last chord is G, from which the loop steps back down
    /// to F.
    /// </summary>
    static Tune Clouds => new("ingamemusic/Clouds", 92, new("1.....5.", "13585853", "k--c--w-", "--x---xx"), "F G F G E A D G F G E A D E F G", """
        A5 . . . C6 . A5 . | B5 . . . G5 . . . | F5 . A5 . C6 . E6 . | D6 . . . . . - - |
        B5 . . . G5 . E5 . | C6 . . B5 A5 . . . | F5 . A5 . D6 . C6 . | B5 . . . . . - - |
        C6 . . A5 F5 . A5 . | D6 . . B5 G5 . B5 . | E6 . . B5 G5 . B5 . | C6 . . . A5 . - - |
        A5 . F5 . D5 . F5 A5 | B5 . G5 . E5 . G5 B5 | C6 . . . A5 . . . | G5 . . . - - - -
        """)
    { Lead = Flute, Answer = Bell, Accompaniment = Harp };

    /// <summary>
    /// The bass pattern has no dots, so each of its notes lasts a single eighth. The level of -23
    /// is the lowest here, and the closing E chord leads back to A.
    /// </summary>
    static Tune Endless => new("bonusLevel", 138, new("11-11-85", "8535853-", "k-skk-s-", "xxxxxxxx"), "A A F G A A D E F G A C D F G E", """
        A4 . E5 . - D5 E5 A5 | . . G5 E5 . . - - | F5 . C5 . - A4 C5 F5 | D5 . . B4 . . - - |
        A4 . E5 . - D5 E5 A5 | . . B5 C6 . . - - | D6 . A5 . F5 . A5 . | B5 . . G5 . . E5 . |
        A5 . - A5 . C6 A5 . | B5 . - B5 . D6 B5 . | C6 . B5 A5 . E5 . . | G5 . . E5 . . - - |
        F5 . D5 F5 A5 . - - | A5 . F5 A5 C6 . - - | B5 . G5 . D5 . G5 . | E5 . . . B4 . - -
        """)
    { Lead = Marimba, Answer = Violin, Accompaniment = Guitar, Decibels = -23 };

    /// <summary>
    /// Eight chords at 116 last about 33 seconds with the repeat. The name has no folder, so the
    /// file lands directly in the output folder, as that of Endless does.
    /// </summary>
    static Tune Winter => new("Xmas", 116, new("1.-.5.-.", "--x---x-", "k-w-k-w-", "xxxxxxxx", Swing: 0.25), "C F D G E A G C", """
        G5 . E5 G5 C6 . G5 . | A5 . F5 A5 C6 . - - | D6 C6 A5 F5 D5 . F5 A5 | G5 . . . - - - - |
        G5 . E5 G5 B5 . G5 . | A5 . E5 A5 C6 . - - | D6 B5 G5 D5 F5 . D5 B4 | C5 . . . - - - -
        """)
    { Lead = Bell, Answer = Horn, Accompaniment = Piano, Decibels = -21 };
}
