/*
 * Checks playback by pulling sound out of the Mixer by hand and measuring it: upward zero
 * crossings in a second give the pitch, the highest sample the volume, and X and Y the left and
 * right sides. One source on a fresh stage serves every test. Decoding happens on other threads,
 * so tests wait until something is heard before they measure. A stop is followed by a short mix,
 * so that the mixer can let go of the sound before the next step.
 */
namespace Fizzmoth.Engine.Tests;

/// <summary>"beep" is 0.5 s of 440 Hz in mono; "left-hum", which is streamed, is 13 s of 200 Hz on the left. Both peak at 0.5.</summary>
public sealed class AudioTests : IDisposable
{
    readonly string shippedContent = Content.Root;
    readonly AudioSource source = new();

    public AudioTests()
    {
        // The test's clips lie in the source tree, reached from the shipped content's folder.
        Content.Root = Path.Combine(shippedContent, "../tests/Fizzmoth.Engine.Tests/audio/content");
        Stage.Start(new Clock(), 1);
        new SceneObject("Source").With(source).Spawn();
    }

    public void Dispose()
    {
        // The stop and the mix come first, while the mixer's state and the content root are still
        // those the sound was played with.
        source.Stop();
        Mix(0.1f);
        Mixer.HasDevice = false;
        Content.Root = shippedContent;
    }

    /// <summary>
    /// Half a second is 30 steps at pitch 1 and 15 at pitch 2. No sound is mixed here, so the
    /// clip's end comes from the steps alone, even with the game's time standing still.
    /// </summary>
    [Theory]
    [InlineData(1, 30), InlineData(2, 15)]
    public void A_clip_plays_for_its_length_in_steps_whatever_the_time_scale(float pitch, int steps)
    {
        (Time.Scale, source.Clip, source.Pitch) = (0, AudioClip.Get("beep"), pitch);
        source.Play();
        // The limit on steps ends the loop if the clip never does, and the range below then fails.
        while (source.IsPlaying && Time.Steps < 1000)
        {
            Stage.Step();
        }

        Assert.InRange(Time.Steps, steps, steps + 2);
    }

    [Theory]
    [InlineData("beep", 1, 440, 0.25f), InlineData("beep", 1.5f, 660, 0.25f), InlineData("left-hum", 1, 200, 0)]
    public void A_loop_keeps_its_pitch_volume_and_side_past_its_end_until_the_source_is_disabled(string clip, float pitch, int hertz, float right)
    {
        (Mixer.HasDevice, source.Clip, source.Pitch, source.Volume, source.Loop) = (true, AudioClip.Get(clip), pitch, 0.5f, true);
        source.Play();
        MixUntilHeard();
        // Stops about 0.4 s short of the clip's end, so that the second measured next runs across
        // the loop's seam.
        Mix(source.Clip.Length - 0.4f);

        var second = Mix(1);
        // A sine crosses zero upwards once a cycle, so a second holds as many crossings as its
        // hertz; the margin of 3 allows for where the second begins and for the seam.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First.X < 0 && pair.Second.X >= 0), hertz - 3, hertz + 3);
        // A peak of 0.5 at half volume gives 0.25.
        Assert.Equal(0.25f, second.Max(frame => frame.X), 0.06f);
        Assert.Equal(right, second.Max(frame => frame.Y), 0.06f);

        source.Enabled = false;
        // Gives the mixer a moment to end the sound; after that, every frame must be silent.
        Mix(0.02f);
        Assert.False(source.IsPlaying);
        Assert.All(Mix(0.1f), frame => Assert.Equal(Vector2.Zero, frame));
    }

    [Fact]
    public void A_heap_of_one_shots_does_not_clip_and_keeps_its_tone()
    {
        Mixer.HasDevice = true;
        for (int i = 0; i < 8; i++)
        {
            source.PlayOneShot(AudioClip.Get("beep"));
        }

        MixUntilHeard();
        var heard = Mix(0.2f).Select(frame => Math.Abs(frame.X)).ToArray();
        // Cutting the tops off would flatten the wave and bring the peak nearer to the average, so
        // the ratio tells a lowered volume from clipping.
        float peak = heard.Max(), rms = MathF.Sqrt(heard.Average(sample => sample * sample));

        // Eight sines at once would reach four times full scale; a sine keeps a peak of 1.41 times its average.
        Assert.InRange(peak, 0.85f, 0.9001f);
        Assert.InRange(peak / rms, 1.35f, 1.5f);
    }

    [Fact]
    public void A_streamed_clip_holds_its_file_only_while_it_plays_and_plays_again_after()
    {
        var hum = AudioClip.Get("left-hum");
        Assert.Equal(13, hum.Length, 0.05f);
        // The second round shows that the file is read again after it was let go.
        for (int playing = 0; playing < 2; playing++)
        {
            // A decoder still opening on another thread holds the file until it is done.
            Assert.True(SpinWait.SpinUntil(() => !Collected(hum).FileInMemory, TimeSpan.FromSeconds(20)));

            (Mixer.HasDevice, source.Clip, source.Volume, source.Loop) = (true, hum, 0.5f, true);
            source.Play();
            MixUntilHeard();
            GC.Collect();
            // A collection has just run, so the file is still there only because the playing holds
            // it.
            Assert.True(hum.FileInMemory);
            Assert.Equal(0.25f, Mix(0.5f).Max(frame => frame.X), 0.06f);

            source.Stop();
            Mix(0.1f);
        }
    }

    [Fact]
    public void A_streamed_clip_whose_file_goes_or_changes_between_playings_is_silent_while_unreadable_then_plays_the_new_file()
    {
        string testContent = Content.Root;
        string folder = Directory.CreateTempSubdirectory("fizzmoth-").FullName;
        string tune = Path.Combine(folder, "audio/tune.ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(tune)!);
        Content.Root = folder;
        var reports = new List<Exception>();
        Log.ExceptionReported += reports.Add;
        try
        {
            // The clip is asked for before its file exists, and the same clip then serves all four
            // playings.
            var clip = AudioClip.Get("tune");
            (Mixer.HasDevice, source.Clip, source.Volume, source.Loop) = (true, clip, 0.5f, true);
            // What the file is before each playing, and what is heard: a second file of another format, mono, once it is back.
            var playings = new (string? File, int Hertz, float Right)[]
            {
                ("left-hum", 200, 0), (null, 0, 0), ("damaged", 0, 0), ("beep", 440, 0.25f),
            };
            foreach (var (replacement, hertz, right) in playings)
            {
                // The last playing must have let go of its bytes before the file changes, or the
                // next could be heard from the old ones.
                Assert.True(SpinWait.SpinUntil(() => !Collected(clip).FileInMemory, TimeSpan.FromSeconds(20)));
                if (replacement is null)
                {
                    System.IO.File.Delete(tune);
                }
                else if (replacement == "damaged")
                {
                    System.IO.File.WriteAllText(tune, "OggS, but only in name");
                }
                else
                {
                    System.IO.File.Copy(Path.Combine(testContent, $"audio/{replacement}.ogg"), tune, overwrite: true);
                }

                source.Play();
                // The missing and the damaged file are never heard, so waiting for them would only
                // run out the time.
                if (hertz > 0)
                {
                    MixUntilHeard();
                }

                var second = Mix(1);
                Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First.X < 0 && pair.Second.X >= 0), hertz - 3, hertz + 3);
                Assert.Equal(hertz > 0 ? 0.25f : 0, second.Max(frame => frame.X), 0.06f);
                Assert.Equal(right, second.Max(frame => frame.Y), 0.06f);
                source.Stop();
                Mix(0.1f);
            }

            // One report for the missing file and one for the damaged one.
            Assert.Equal(2, reports.Count);
        }
        finally
        {
            Log.ExceptionReported -= reports.Add;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The file is replaced once the worker has read it, so what is heard tells which reading the playing took.</summary>
    [Theory]
    [InlineData("beep", "left-hum", false, 440, 0.25f), InlineData("left-hum", "beep", true, 200, 0)]
    public async Task A_clip_read_ahead_plays_from_the_worker_s_reading_and_does_not_read_its_file_as_it_starts(
        string read, string replacement, bool playedBefore, int hertz, float right)
    {
        string testContent = Content.Root;
        string folder = Directory.CreateTempSubdirectory("fizzmoth-").FullName;
        // A random name, so that the two cases ask for different clips.
        string name = "ahead-" + Path.GetFileNameWithoutExtension(Path.GetRandomFileName());
        string file = Path.Combine(folder, $"audio/{name}.ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        System.IO.File.Copy(Path.Combine(testContent, $"audio/{read}.ogg"), file);
        Content.Root = folder;
        try
        {
            var clip = AudioClip.Get(name);
            (Mixer.HasDevice, source.Clip, source.Volume, source.Loop) = (true, clip, 0.5f, true);
            if (playedBefore)
            {
                // One case plays the clip and waits until its file is let go, so that reading
                // ahead has to fetch it a second time.
                source.Play();
                MixUntilHeard();
                source.Stop();
                Mix(0.1f);
                Assert.True(SpinWait.SpinUntil(() => !Collected(clip).FileInMemory, TimeSpan.FromSeconds(20)));
            }

            await clip.ReadAhead();
            // The replacement differs in pitch and side, so hearing the first file's tone proves
            // that starting did not read the file again.
            System.IO.File.Copy(Path.Combine(testContent, $"audio/{replacement}.ogg"), file, overwrite: true);
            source.Play();
            MixUntilHeard();

            var second = Mix(1);
            Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First.X < 0 && pair.Second.X >= 0), hertz - 3, hertz + 3);
            Assert.Equal(right, second.Max(frame => frame.Y), 0.06f);
        }
        finally
        {
            // The sound is ended before its folder is deleted.
            source.Stop();
            Mix(0.1f);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_missing_sound_is_named_once_and_plays_as_silence()
    {
        var reports = new List<Exception>();
        Log.ExceptionReported += reports.Add;
        source.PlayOneShot(AudioClip.Get("no-such-pop"));
        source.PlayOneShot(AudioClip.Get("no-such-pop"));
        Stage.Step();
        Log.ExceptionReported -= reports.Add;

        // Two one-shots of the missing clip make a single report, which carries its name.
        Assert.Contains("no-such-pop", Assert.Single(reports).Message);
        Assert.False(source.IsPlaying);
    }

    static T Collected<T>(T value)
    {
        // Collecting before the value is handed back means that a property read on the result
        // shows what outlived the collection.
        GC.Collect();
        return value;
    }

    static Vector2[] Mix(float seconds)
    {
        // Each call takes the next stretch of sound, so mixing also moves the playing clips on by
        // that many seconds.
        var frames = new Vector2[(int)(seconds * Mixer.SampleRate)];
        Mixer.Mix(frames);
        return frames;
    }

    // Decoding starts on another thread.
    static void MixUntilHeard() => Assert.True(SpinWait.SpinUntil(() => Mix(0.01f).Any(frame => frame.X != 0), TimeSpan.FromSeconds(20)));
}
