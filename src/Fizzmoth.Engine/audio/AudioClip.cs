using System.Buffers.Binary;

namespace Fizzmoth.Engine;

/// <summary>
/// A sound from content/audio/. Nothing is read until it is used; long clips are decoded as they play, and between playings keep
/// only their format: the tunes of every scene visited would otherwise hold their files, close to a megabyte each, for good.
/// </summary>
public sealed class AudioClip
{
    const float LongestDecodedWhole = 12;

    static readonly Dictionary<string, AudioClip> Clips = [];

    byte[]? ogg;

    /// <summary>A long clip's file, for as long as a playing of it or the first reading still holds it.</summary>
    readonly WeakReference<byte[]?> streamed = new(null);

    /// <summary>The file as a worker read it for the playing that is about to start, until that playing takes it.</summary>
    Task<byte[]>? readAhead;

    bool loaded;
    float length;
    Task<float[]>? samples;

    AudioClip(string name) => Name = name;

    /// <summary>The path below content/audio/, without ".ogg".</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length
    {
        get
        {
            Load();
            return length;
        }
    }

    internal int SampleRate { get; private set; }

    internal int Channels { get; private set; }

    /// <summary>Every name that has been asked for, so that a check can find the missing ones without playing them.</summary>
    public static IEnumerable<string> Requested => Clips.Keys;

    /// <summary>A clip whose file is missing or damaged is reported when first used, and is silent.</summary>
    public static AudioClip Get(string name) => Clips.TryGetValue(name, out var clip) ? clip : Clips[name] = new AudioClip(name);

    public static AudioClip? Find(string name) => Content.Exists(PathOf(name)) ? Get(name) : null;

    /// <summary>The clips named by a stem and the numbers from 1 up.</summary>
    public static AudioClip[] Numbered(string stem, int count) => [.. Enumerable.Range(1, count).Select(number => Get($"{stem}{number}"))];

    public override string ToString() => Name;

    /// <summary>
    /// Has a worker read the file for a playing that starts in a moment, where that playing would read it: a tune's file is close to a
    /// megabyte, and reading it held up the step that started the tune by milliseconds. A playing that comes before the worker is done
    /// reads the file itself, as it would have.
    /// </summary>
    public Task ReadAhead()
    {
        bool willRead = !loaded || (Mixer.HasDevice && length > LongestDecodedWhole && !streamed.TryGetTarget(out _));
        if (willRead && readAhead is null)
        {
            string file = Content.PathOf(PathOf(Name));
            readAhead = Task.Run(() => File.ReadAllBytes(file));
        }

        return readAhead ?? Task.CompletedTask;
    }

    /// <summary>Lets go of a file read ahead for a playing that will not come.</summary>
    public void ForgetReadAhead() => readAhead = null;

    internal SampleFeed OpenFeed()
    {
        if (Length > LongestDecodedWhole)
        {
            return StreamedFile() is { } file ? new StreamedFeed(file) : new DecodedFeed(Task.FromResult<float[]>([]));
        }

        return new DecodedFeed(samples ??= Task.Run(() => StreamedFeed.DecodeWhole(ogg!)));
    }

    static string PathOf(string name) => $"audio/{name}.ogg";

    /// <summary>Whether the file is in memory: a short clip's always once read, a long one's only while something plays it.</summary>
    internal bool FileInMemory => ogg is { Length: > 0 } || streamed.TryGetTarget(out _);

    void Load()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        ogg = [];
        try
        {
            Take(ReadFile());
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            Log.Report(new InvalidDataException($"The sound \"{Name}\" is missing or damaged.", failure));
        }
    }

    /// <summary>
    /// The file read again once nothing holds it, with its format read again too: a file replaced since the last playing would
    /// otherwise be decoded as the old one's channels and rate. Null, and reported, when it has gone or is damaged.
    /// </summary>
    byte[]? StreamedFile()
    {
        if (streamed.TryGetTarget(out var file))
        {
            return file;
        }

        try
        {
            file = ReadFile();
            Take(file);
            return file;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            Log.Report(new InvalidDataException($"The sound \"{Name}\" is missing or damaged.", failure));
            return null;
        }
    }

    /// <summary>What a worker read ahead, once it has, or else the file read now. A read ahead that failed is tried again here, which reports it.</summary>
    byte[] ReadFile()
    {
        var ahead = readAhead;
        readAhead = null;
        if (ahead is { IsCompletedSuccessfully: true })
        {
            return ahead.Result;
        }

        _ = ahead?.Exception;
        return Content.ReadBytes(PathOf(Name));
    }

    /// <summary>A short clip keeps its file; a long one's goes once nothing plays it.</summary>
    void Take(byte[] file)
    {
        ReadFormat(file);
        if (length > LongestDecodedWhole)
        {
            streamed.SetTarget(file);
        }
        else
        {
            ogg = file;
        }
    }

    // Opening a decoder takes milliseconds, too long for a step: the first page gives the format and the last the number of frames.
    void ReadFormat(ReadOnlySpan<byte> file)
    {
        int header = file.IndexOf("\u0001vorbis"u8);
        int lastPage = file.LastIndexOf("OggS\0"u8);
        if (header < 0 || lastPage < header + 16 || lastPage + 14 > file.Length)
        {
            throw new InvalidDataException("Not an Ogg Vorbis file.");
        }

        Channels = file[header + 11];
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(file[(header + 12)..]);
        length = (float)BinaryPrimitives.ReadInt64LittleEndian(file[(lastPage + 6)..]) / SampleRate;
    }
}
