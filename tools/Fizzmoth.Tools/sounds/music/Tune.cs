namespace Fizzmoth.Tools.Sounds;

/// <summary>
/// A piece of music. The melody has a word for each eighth: a note, "." to hold it or "-" to rest, with "|" between bars.
/// There is one chord to a bar, named by its root and built from the white keys. It is played twice: by the lead, then by the answer.
/// </summary>
sealed record Tune(string Name, int Tempo, Groove Groove, string Chords, string Melody)
{
    public required Instrument Lead { get; init; }

    public required Instrument Answer { get; init; }

    public required Instrument Accompaniment { get; init; }

    /// <summary>Levels play their music at about a tenth of its volume, so theirs is made loud.</summary>
    public double Decibels { get; init; } = -13;
}
