/*
 * Turns the words of one animation line into a RigCurve. Read sorts the words into settings and
 * keys, ReadKey splits a key into value, time and ease, and Timed fills in the missing times. The
 * caller supplies readValue because a key holds a number for a bone but a part's index for a slot.
 * Malformed words surface as exceptions, to which RigReader adds the line's place.
 */
using System.Globalization;

namespace Fizzmoth.Engine;

/// <summary>Reads what follows the channel on a line of an animation: keys or a wave, repeats and lag.</summary>
internal static class CurveReader
{
    public static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes "x3" as 3. A failed parse leaves 0 in repeats, so it counts only when the result is
    /// true.
    /// </summary>
    public static bool IsRepeat(string word, out int repeats)
    {
        repeats = 1;
        return word[0] == 'x' && int.TryParse(word.AsSpan(1), CultureInfo.InvariantCulture, out repeats);
    }

    public static RigCurve Read(int target, Channel channel, string[] words, Func<string, float> readValue)
    {
        // Starts from the channel's resting value, so a wave without "about" swings around rest.
        var curve = new RigCurve(target, channel) { About = channel < Channel.Scale ? 0 : 1 };
        List<Keyframe> keys = [];
        for (var i = 0; i < words.Length; i++)
        {
            switch (words[i])
            {
                case "wave":
                    // A missing number runs off the array, and RigReader reports that exception
                    // against the line.
                    curve = curve with { Amplitude = Number(words[++i]) };
                    break;
                case "about":
                    curve = curve with { About = Number(words[++i]) };
                    break;
                case "lag":
                    curve = curve with { Lag = Number(words[++i]) };
                    break;
                case var word when IsRepeat(word, out var repeats):
                    curve = curve with { Repeats = repeats };
                    break;
                default:
                    keys.Add(ReadKey(words[i], readValue));
                    break;
            }
        }

        // The two sides are equal when the line has neither keys nor a wave, or has both; a wave
        // of 0 counts as none.
        if (keys.Count == 0 == (curve.Amplitude == 0))
        {
            throw new FormatException("a line takes either keys or a wave");
        }

        return keys.Count == 0 ? curve : curve with { Keys = Timed(keys, held: channel == Channel.Show) };
    }

    static Keyframe ReadKey(string word, Func<string, float> readValue)
    {
        var eased = word.Split(':');
        var timed = eased[0].Split('@');
        // The form is value@time:ease with the last two optional; NaN marks a key whose time Timed
        // has still to work out.
        var key = new Keyframe(timed.Length > 1 ? Number(timed[1]) : float.NaN, readValue(timed[0]));
        return eased.Length > 1 ? key with { Ease = Enum.Parse<Ease>(eased[1]) } : key;
    }

    /// <summary>Spreads the keys that have no time evenly between those that have.</summary>
    static Keyframe[] Timed(List<Keyframe> keys, bool held)
    {
        // The last of a row of held keys needs its share of the time too.
        if (held)
        {
            // Three untimed keys thus start at 0, 1/3 and 2/3; without the copy the third would
            // start only at 1.
            keys.Add(keys[^1] with { Time = 1 });
        }

        keys[0] = float.IsNaN(keys[0].Time) ? keys[0] with { Time = 0 } : keys[0];
        keys[^1] = float.IsNaN(keys[^1].Time) ? keys[^1] with { Time = 1 } : keys[^1];
        for (var i = 1; i < keys.Count; i++)
        {
            // This finds a key every time, since the last one was given a time above.
            var next = keys.FindIndex(i, key => !float.IsNaN(key.Time));
            if (keys[next].Time < keys[i - 1].Time || keys[next].Time > 1)
            {
                throw new FormatException("times must rise from 0 to 1");
            }

            if (next > i)
            {
                // The key before i is timed by now. For 0, ?, ?, 1 the first gap takes 1/3 of the
                // way to 1, and the second 1/2 of what remains, giving 2/3.
                keys[i] = keys[i] with { Time = float.Lerp(keys[i - 1].Time, keys[next].Time, 1f / (next - i + 1)) };
            }
        }

        return [.. keys];
    }
}
