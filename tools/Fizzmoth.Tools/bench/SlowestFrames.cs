namespace Fizzmoth.Tools;

/// <summary>The slowest of the frames that a figure's tail is read from, with what went into each: the frames that set it.</summary>
/// <remarks>Kept in place, so that a frame measured while aiming costs no allocation.</remarks>
public sealed class SlowestFrames(int kept)
{
    readonly FrameCause[] slowest = new FrameCause[kept];
    int count;

    public void Add(FrameCause frame)
    {
        if (count < slowest.Length)
        {
            slowest[count++] = frame;
            return;
        }

        int quickest = 0;
        for (int i = 1; i < count; i++)
        {
            if (slowest[i].Frame < slowest[quickest].Frame)
            {
                quickest = i;
            }
        }

        if (frame.Frame > slowest[quickest].Frame)
        {
            slowest[quickest] = frame;
        }
    }

    /// <summary>The slowest first.</summary>
    public List<string> Described => slowest.Take(count).OrderByDescending(frame => frame.Frame).Select(frame => frame.ToString()).ToList();
}
