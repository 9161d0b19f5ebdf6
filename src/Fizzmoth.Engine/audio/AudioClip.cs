using System.Buffers.Binary;

namespace Fizzmoth.Engine;

/// <summary>A sound from content/audio/. Nothing is read until it is used; long clips are decoded as they play.</summary>
public sealed class AudioClip
{
    const float LongestDecodedWhole = 12;

    static readonly Dictionary<string, AudioClip> Clips = [];

    byte[]? ogg;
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

    internal SampleFeed OpenFeed()
    {
        if (Length > LongestDecodedWhole)
        {
            return new StreamedFeed(ogg!);
        }

        return new DecodedFeed(samples ??= Task.Run(() => StreamedFeed.DecodeWhole(ogg!)));
    }

    static string PathOf(string name) => $"audio/{name}.ogg";

    void Load()
    {
        if (ogg is not null)
        {
            return;
        }

        ogg = [];
        try
        {
            ogg = Content.ReadBytes(PathOf(Name));
            ReadFormat(ogg);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            Log.Report(new InvalidDataException($"The sound \"{Name}\" is missing or damaged.", failure));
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
