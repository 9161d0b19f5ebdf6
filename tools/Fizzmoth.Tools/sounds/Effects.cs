/*
 * Lists the sound effects as recipes: a name, which becomes the file's path, and a function that
 * makes the sound only when it is called. Grouped properties hold the recipes, and helpers at the
 * end finish them: Dry adds a short fade, Wet puts an echo in before Dry, and Loop makes a sound
 * repeat over a given length. Times are in seconds, and pitches are in hertz or note names. Plus
 * takes another sound, its gain and the time at which it enters.
 */
using static Fizzmoth.Tools.Sounds.Instruments;
using static Fizzmoth.Tools.Sounds.Sources;
using static Fizzmoth.Tools.Sounds.Vowel;

namespace Fizzmoth.Tools.Sounds;

/// <summary>The recipe of every sound effect, by its path below the audio folder. Whatever has a pitch is in C major, like the music.</summary>
static class Effects
{
    /// <summary>
    /// Reading this builds the list anew but makes no sound. Pops adds 42 recipes, six instruments
    /// times the seven white keys from C to B, so instruments/Piano1 is C5 and instruments/Piano7
    /// is B5.
    /// </summary>
    public static IEnumerable<Recipe> All => [.. Interface, .. Level, .. Boosts, .. Birds, .. Musician, .. Dragon("boss", 1), .. Dragon("miniboss", 1.9), .. Pops];

    /// <summary>
    /// Layers are timed to meet, so a changed step or note count means changing the matching time.
    /// In ui/sale three horn notes 0.11 apart take 0.33, when the chord and the sparkle enter. In
    /// ui/spin-wheel eight knocks 0.08 apart fill the loop of 0.64. A step of 0 strikes the notes
    /// together as a chord.
    /// </summary>
    static Recipe[] Interface =>
    [
        // Buttons play this at a fifth of its volume.
        new("ui/button", () => Recording.Effect(Glide(0.09, 420, 880, 990).Plus(Marimba(Hertz("G5"), 0).Decay(0.06), 0.7), -9)),
        Dry("ui/open", () => Whoosh(0.22, 500, 2600).Plus(Run(Marimba, 0.06, "G4 D5", 0), 0.35, 0.05)),
        Dry("ui/close", () => Whoosh(0.18, 2200, 450).Plus(Run(Marimba, 0.06, "D5 G4", 0), 0.3)),
        Dry("ui/page-tear", () => Noise(0.3).BandPass(1600, 4600, 1.2).Tremolo(68, 0.8).Fade(0.02, 0.15)),
        Wet("ui/continue-pop-up", () => Run(Marimba, 0.15, "E5 D5 G5").Plus(Run(Strings, 0, "G3 C4 D4", 0.5), 0.5)),
        Wet("ui/star", () => Run(Bell, 0.025, "C6 G6 C7").Plus(Kick(), 0.7).Plus(Cymbal().Decay(0.15), 0.2)),
        Wet("ui/heart", () => Whoosh(0.35, 700, 3200).Plus(Run(Harp, 0.07, "E5 G5 C6", 0), 0.35)),
        Wet("ui/purchase", () => Run(Bell, 0.07, "C5 E5 G5 C6 E6 G6").Plus(Sparkle(9), 0.4, 0.3).Plus(Run(Horn, 0, "C4 G4 E5", 0.5), 0.5, 0.35)),
        Wet("ui/sale", () => Run(Horn, 0.11, "G4 C5 E5", 0.08).Plus(Run(Horn, 0, "E5 G5", 0.4), 0.7, 0.33).Plus(Sparkle(5), 0.25, 0.33)),
        Loop("ui/spin-wheel", 0.64, () => Row(0.08, new[] { 1250, 1050, 1180, 990, 1250, 1050, 1180, 990 }, hertz => WoodBlock(hertz))),
        Wet("rewards/gems", () => Run(Bell, 0.05, "G6 C7 E6 G6 C7", 0)),
        Wet("rewards/boost", () => Glide(0.14, 300, 900).Plus(Run(Bell, 0.06, "C6 E6 A6", 0), 0.8, 0.1)),
        Wet("rewards/life", () => Row(0.16, new[] { 0, 1 }, _ => Kick()).Gain(0.6).Plus(Run(Harp, 0.06, "F5 A5 C6 E6"), 0.6, 0.1)),
        Wet("map/unlock", () => Run(Harp, 0.045, "C4 E4 G4 C5 E5 G5 C6").Plus(Run(Horn, 0, "G4 C5 E5", 0.7), 0.7, 0.35).Plus(Sparkle(8), 0.3, 0.4)),
        Dry("ui/camera", () => Row(0.07, new[] { 3400, 2100 }, hertz => Noise(0.05).BandPass(hertz).Decay(0.01).Plus(WoodBlock(hertz / 3.0), 0.2))),
        Wet("ui/trophy", () => Whoosh(0.45, 500, 4000).Plus(Run(Bell, 0.06, "G5 C6 D6 G6", 0), 0.2, 0.1)),
        Wet("notif_local", () => Run(Marimba, 0.12, "E5 A5 G5").Plus(Bell(Hertz("G6"), 0.1), 0.3, 0.24)),
    ];

    /// <summary>
    /// In level/lose three reed notes 0.27 apart take 0.81, which is when the closing chord and the
    /// bass come in.
    /// </summary>
    static Recipe[] Level =>
    [
        Wet("level/ready", () => Run(Horn, 0.16, "G4 G4", 0.1).Plus(Run(Horn, 0, "E4 G4 C5", 0.36), 0.7, 0.5).Plus(Snare().Plus(Cymbal(), 0.4), 0.5, 0.5)),
        Dry("level/swap", () => Glide(0.09, 520, 780).Plus(Glide(0.09, 780, 590), at: 0.07).Plus(Whoosh(0.15, 1200, 2400), 0.7)),
        Dry("level/throw", () => Glide(0.12, 170, 430, 560).Decay(0.07).Plus(Horn(Hertz("C4"), 0.02), 0.5).Plus(Whoosh(0.2, 900, 3000), 0.6)),
        Dry("level/touch", () => Glide(0.1, 400, 250, 290).Decay(0.04).Plus(WoodBlock(780), 0.3)),
        Wet("level/thunder", () => Noise(0.3).HighPass(1500).Tremolo(47, 0.9).Decay(0.09).Plus(Noise(1.2, 2).LowPass(900, 70).Tremolo(13, 0.5).Fade(0.02, 0.9), 2.5)),
        Wet("level/plus", () => Run(Marimba, 0.07, "E5 G5 C6", 0).Plus(Bell(Hertz("C7"), 0), 0.3, 0.14)),
        Dry("level/minus", () => Run(Reed, 0.12, "E4 B3", 0.11).Plus(Glide(0.28, 330, 120), 0.4)),
        Wet("level/victory-1", () => Fanfare("C5 E5 G5", "E5 G5 C6")),
        Wet("level/victory-2", () => Fanfare("G4 A4 D5", "C5 E5 G5")),
        Wet("level/lose", () => Run(Reed, 0.27, "E5 C5 B4", 0.22).Plus(Run(Reed, 0, "C4 E4 A4", 0.9), 0.55, 0.81).Plus(Bass(Hertz("A2"), 0.9), 0.6, 0.81)),
    ];

    /// <summary>
    /// In boosts/level-up eight horn notes 0.06 apart take 0.48, which is when the chord and the
    /// sparkle start.
    /// </summary>
    static Recipe[] Boosts =>
    [
        Wet("boosts/bomb", () => Noise(0.9).LowPass(3200, 90).Decay(0.2).Fade(0.002, 0.3).Gain(1.6).Plus(Glide(0.5, 150, 55, 42).Decay(0.2))),
        Wet("boosts/magic", () => Run(Harp, 0.035, "C5 D5 E5 G5 A5 C6 D6 E6 G6", 0).Plus(Sparkle(6), 0.4, 0.2)),
        Wet("boosts/fireball", () => Noise(0.8).BandPass(350, 1900, 1).Tremolo(27, 0.45).Fade(0.05, 0.6).Plus(Glide(0.4, 90, 190), 0.15)),
        Wet("boosts/snake", () => Run(Reed, 0.075, "E5 F5 E5 D5 E5 A5", 0.06).Plus(Noise(0.7).HighPass(5000).Tremolo(24, 0.7).Swell(), 0.25)),
        Wet("boosts/pre-level", () => Whoosh(0.3, 400, 3000).Plus(Run(Bell, 0.08, "G5 D6 G6"), 0.35, 0.15)),
        Wet("boosts/level-up", () => Run(Horn, 0.06, "C4 E4 G4 D4 F4 A4 E4 G4", 0.05).Plus(Run(Horn, 0, "C5 E5", 0.45), 0.8, 0.48).Plus(Sparkle(7), 0.3, 0.48)),
        Wet("boosts/activate", () => Glide(0.28, 220, 440, 1046).Tremolo(30, 0.5).Plus(Run(Bell, 0.03, "C6 G6", 0), at: 0.22)),
        Dry("boosts/squeeze", () => Noise(0.3).BandPass(500, 1800, 8).Tremolo(34, 0.8).Swell().Plus(Glide(0.25, 180, 260, 620), 0.08)),
        Dry("boosts/paint-splash", () => Noise(0.2).BandPass(2400, 600).Decay(0.05).Fade(0.002).Plus(Glide(0.07, 500, 1300), 0.25, 0.02)),
    ];

    /// <summary>
    /// The calls are notes written in hertz, so they stay in key: 1760, 2093 and 2637 are A6, C7
    /// and E7. The flying loops get quicker and higher with the number: bird 1 beats every 0.14
    /// seconds at 590 hertz, bird 7 every 0.08 at 1130.
    /// </summary>
    static Recipe[] Birds =>
    [
        Wet("birds/release", () => WoodBlock(1900).Gain(0.5).Plus(Row(0.1, new[] { 1760, 2093, 2637 }, hertz => Chirp(hertz)), at: 0.05)),
        Dry("birds/landed", () => Glide(0.06, 300, 190).Plus(Row(0.09, new[] { 2349, 2093 }, hertz => Chirp(hertz)), 0.5, 0.05)),
        Wet("birds/speech", () => Row(0.075, new[] { 2093, 2637, 2349, 3136, 2637 }, hertz => Chirp(hertz))),
        Dry("birds/attack", () => Glide(0.3, 1700, 2900, 1200).Tremolo(42, 0.5).Plus(Whoosh(0.35, 3000, 700), 2)),
        .. Enumerable.Range(1, 7).Select(bird => Wings($"birds/flying-{bird}", 0.15 - 0.01 * bird, 500 + 90 * bird)),
    ];

    /// <summary>
    /// The four notes of character/entry, 0.24 apart, fill its loop of 0.96. The four cries of
    /// character/aim take 1.6 of its 2.4 seconds, so a pause follows. It does without Loop, which
    /// would fix its level at -19 instead of -27.
    /// </summary>
    static Recipe[] Musician =>
    [
        Loop("character/entry", 0.96, () => Row(0.24, new[] { 196, 262, 220, 294 }, hertz => Glide(0.16, hertz, hertz * 1.9).Decay(0.08))),
        new("character/aim", () => Recording.Effect(Row(0.4, new[] { 196, 220, 262, 220 }, hertz => Cry(0.34, Oo, Oo, hertz * 0.97, hertz, hertz)).Looped(2.4), -27)),
        Wet("character/combo", () => Cry(0.18, Oo, Oo, 390, 520).Plus(Cry(0.36, Oo, Oh, 660, 784, 590), at: 0.18)),
        Wet("character/rescue", () => Cry(0.42, Ee, Ah, 400, 660, 690, 520)),
    ];

    /// <summary>A scale on each instrument that the player can choose. Many sound at once, so they are quieter than the rest.</summary>
    static IEnumerable<Recipe> Pops =>
        from voice in new (string Name, Instrument Play, int Octave)[]
        {
            ("Piano", Piano, 5), ("Guitar", Guitar, 4), ("Tabla", Tabla, 4), ("Harp", Harp, 5), ("Congo", Conga, 4), ("Violin", Violin, 5),
        }
        from note in "CDEFGAB".Index()
        select new Recipe($"instruments/{voice.Name}{note.Index + 1}", () => Recording.Effect(
            InHall(voice.Play(Hertz($"{note.Item}{voice.Octave}"), 0.16).Plus(Glide(0.035, 600, 1500), 0.2)), -20));

    /// <summary>The small dragons have the big one's voice, pitched up.</summary>
    static Recipe[] Dragon(string folder, double pitch)
    {
        // Only what passes through Growl follows the pitch factor; the flaps, kicks, wood block
        // and glide keep theirs for both dragons. In the entry five flaps 0.48 apart make up the
        // loop of 2.4 seconds.
        return
        [
            Loop($"{folder}/entry", 2.4, () => Growl(1.1, Oh, Ah, 70, 115, 105, 65).Plus(Flaps(5, 0.48, 260), 0.8)),
            Loop($"{folder}/win", 2.6, () => Laugh(Ah, 150, 140, 130, 120, 108)),
            Loop($"{folder}/happy", 2.2, () => Laugh(Eh, 135, 150, 125)),
            Dry($"{folder}/continue", () => Growl(0.25, Oo, Oh, 100, 110).Plus(Growl(0.55, Ah, Ah, 150, 165, 115), at: 0.28)),
            Wet($"{folder}/hit", () => Kick().Plus(WoodBlock(520), 0.6).Plus(Growl(0.35, Ah, Oo, 190, 215, 120), 1.6, 0.04)),
            Wet($"{folder}/die", () => Growl(1.2, Ah, Oo, 180, 200, 130, 55).Plus(Glide(1.2, 1900, 400), 0.06, 0.3).Plus(Kick(), 0.6, 1.45)),
        ];

        // Scales each point of the pitch curve: 70 hertz becomes 133 at a pitch of 1.9.
        Signal Growl(double seconds, Vowel from, Vowel to, params double[] through) =>
            Cry(seconds, from, to, [.. through.Select(hertz => hertz * pitch)]).Tremolo(31, 0.45);

        // Hands its pitches on unscaled, since Growl scales them and doing it here too would apply
        // the factor twice. Each syllable is a breath of noise, then a growl that falls to its
        // pitch from a tenth above.
        Signal Laugh(Vowel vowel, params double[] pitches) =>
            Row(0.21, pitches, hertz => Noise(0.06).BandPass(vowel.High).Swell().Gain(0.15).Plus(Growl(0.16, vowel, vowel, hertz * 1.1, hertz), at: 0.03));
    }

    /// <summary>
    /// The fade lasts a millisecond, since a sound that begins abruptly clicks.
    /// </summary>
    static Recipe Dry(string name, Func<Signal> sound) => new(name, () => Recording.Effect(sound().Fade(0.001)));

    static Recipe Wet(string name, Func<Signal> sound) => Dry(name, () => InHall(sound()));

    /// <summary>
    /// Has no fade of its own, which would leave a dip where the loop starts again.
    /// </summary>
    static Recipe Loop(string name, double seconds, Func<Signal> sound) => new(name, () => Recording.Effect(sound().Looped(seconds), -19));

    /// <summary>
    /// The loop is exactly four beats long, so the flapping stays even across the seam: 4 * 0.14
    /// gives 0.56 seconds for bird 1.
    /// </summary>
    static Recipe Wings(string name, double beat, double hertz) => Loop(name, 4 * beat, () => Flaps(4, beat, hertz));

    /// <summary>
    /// The flap's number seeds its noise, so the flaps differ from one another but not from run to
    /// run. Each fills 0.7 of its beat and leaves a gap before the next.
    /// </summary>
    static Signal Flaps(int count, double beat, double hertz) => Row(beat, Enumerable.Range(1, count), seed => Noise(beat * 0.7, seed).BandPass(hertz).Swell());

    /// <summary>
    /// Plus writes into the signal it is called on, but its argument is worked out first, so the
    /// echo comes from the sound as it was passed in.
    /// </summary>
    static Signal InHall(Signal sound) => sound.Plus(sound.Echo(0.6), 0.22).Fade(0.001, 0.1);

    /// <summary>
    /// The band slides between the two pitches: ui/open rises from 500 to 2600, and ui/close falls
    /// from 2200 to 450.
    /// </summary>
    static Signal Whoosh(double seconds, double from, double to) => Noise(seconds).BandPass(from, to).Swell();

    /// <summary>
    /// Starts a quarter below the pitch, overshoots by 15 percent and settles: 2093 gives about
    /// 1570, 2407 and 2093.
    /// </summary>
    static Signal Chirp(double hertz) => Glide(0.07, hertz * 0.75, hertz * 1.15, hertz);

    /// <summary>
    /// The list has nine notes, so a count above 9 still gives nine.
    /// </summary>
    static Signal Sparkle(int count) => Run(Bell, 0.055, string.Join(' ', "E7 C7 G7 D7 A6 E7 G6 C7 G7".Split(' ').Take(count)), 0).Decay(0.4);

    /// <summary>
    /// Chord, bass and cymbal enter at 0.36, which is three steps of 0.12, so an upbeat needs three
    /// notes to lead straight into them.
    /// </summary>
    static Signal Fanfare(string upbeat, string chord) => Run(Horn, 0.12, upbeat, 0.09)
        .Plus(Run(Horn, 0, chord, 0.75).Plus(Bass(Hertz("C3"), 0.7)), 0.6, 0.36)
        .Plus(Cymbal().Plus(Sparkle(7)), 0.22, 0.36);
}
