namespace Fizzmoth.Tools.Sounds;

/// <summary>
/// What the band plays under a tune: a character for each eighth of a bar, with "." to hold and "-" to rest.
/// The bass takes 1, 3, 5 and 8 of the chord; the chords take x for a strum or those digits for single notes;
/// the drums take k (kick), s (snare), w (wood block) and c, d (high and low conga), and x for the shaker.
/// </summary>
sealed record Groove(string Bass, string Chords, string Drums, string Shaker, double Swing = 0);
