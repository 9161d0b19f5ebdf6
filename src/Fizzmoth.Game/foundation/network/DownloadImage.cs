using System.Diagnostics.CodeAnalysis;

namespace Fizzmoth.Game.Foundation;

/// <summary>
/// Fetches pictures, one at a time, through a memory cache and a disk cache. A callback can run more than once:
/// a stale picture is delivered first, as soon as it is read from the disk, and the fresh one when it has come.
/// </summary>
public sealed class DownloadImage : QuibSingleton<DownloadImage>
{
    const string FOLDER_NAME = "img";
    const string LastCleanKey = "LastClean";
    const int MAX_CACHE_HOURS = 120;
    const int MAX_DAYS = 15;
    const float MAX_WAIT_SEC = 10;
    const int NarrowestPicture = 32;

    /// <summary>A portrait shows at the size of a button: what is larger only costs memory.</summary>
    const int LargestPortraitSide = 512;
    const int LargestPortraitBytes = 1 << 20;

    readonly Dictionary<string, Photo> memCache = [];
    readonly DecodedPictures decoded = new();
    bool isDownloading;

    /// <summary>How many pictures have been decoded, to tell in tests.</summary>
    internal int Decodes { get; private set; }

    /// <summary>The boot calls this so that the disk cache is purged when it is due.</summary>
    public void Initialize()
    {
    }

    public static bool IsValidTex2D([NotNullWhen(true)] Photo? texture) => texture is { Width: >= NarrowestPicture };

    public static string GetCleanedUrl(string url) => PictureFileName.Of(url);

    public static string GetPersistentFilePath(string url) => DataFolder.FullPath($"{FOLDER_NAME}/{GetCleanedUrl(url)}");

    /// <param name="memory">Keep the picture in memory. One that is there already is served either way.</param>
    public void Download(string? url, Action<Photo?>? downloaded, bool memory) => Download(url, downloaded, memory, portrait: false, shown: true);

    /// <summary>A person's picture, which comes from whoever that person is: one too large for a portrait is refused undecoded.</summary>
    public void DownloadPortrait(string? url, Action<Photo?>? downloaded, bool memory) =>
        Download(url, downloaded, memory, portrait: true, shown: true);

    /// <summary>
    /// Fetches a picture into the disk cache, so that it shows at once when it is asked for. One that is there and fresh is not
    /// decoded: nothing would be shown of its pixels, and a poster's take megabytes until the next collection.
    /// </summary>
    public void ReadAhead(string? url) => Download(url, _ => { }, memory: false, portrait: false, shown: false);

    /// <summary>Whether the bytes are a picture that may be decoded: a portrait must be a small PNG or JPEG.</summary>
    public static bool MayDecode(byte[] encoded, bool portrait) => !portrait || Photo.Fits(encoded, LargestPortraitSide, LargestPortraitBytes);

    void Download(string? url, Action<Photo?>? downloaded, bool memory, bool portrait, bool shown)
    {
        if (downloaded is null || string.IsNullOrEmpty(url))
        {
            QuibLog.Error("DownloadImageInternal- Download: url is empty");
            downloaded?.Invoke(null);
        }
        else if (!Web.IsWebAddress(url))
        {
            QuibLog.Error("Invalid Url: " + QuibStringLib.RemoveParams(url));
            downloaded(null);
        }
        else
        {
            Run(DownloadImageInternal(url, downloaded, memory, portrait, shown));
        }
    }

    /// <summary>Calls back only with a picture, never with a failure.</summary>
    public void DownloadValid(string? url, Action<Photo> downloaded, bool memory) => Download(url, picture =>
    {
        if (IsValidTex2D(picture))
        {
            downloaded(picture);
        }
    }, memory);

    public void AddToMemory(string url, Photo texture) => memCache[url] = texture;

    public void Clear()
    {
        TouchDisk(() =>
        {
            if (DataFolder.FolderExists(FOLDER_NAME))
            {
                QuibLog.Warn("Deleting: " + DataFolder.FullPath(FOLDER_NAME));
                DataFolder.DeleteFolder(FOLDER_NAME);
            }
        });
        decoded.Clear();
        QuibPrefs.SetDate(LastCleanKey, Time.Now);
    }

    protected override void OnFirstFrame()
    {
        var lastClean = QuibPrefs.GetDate(LastCleanKey);
        if (!lastClean.IsValidDate())
        {
            QuibPrefs.SetDate(LastCleanKey, Time.Now);
        }
        else if ((Time.Now - lastClean).TotalDays > MAX_DAYS)
        {
            Clear();
        }
    }

    static void TouchDisk(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            QuibLog.Warn("Error when image caching: " + exception.Message);
        }
    }

    /// <summary>
    /// Delivers what the caches hold, and tells whether that was fresh enough to need no download. A picture from the disk is
    /// decoded off the main thread where the game draws ahead, so that the frame that asks for it does not wait for it, and only
    /// once while that decode or its pixels are about: each asker still gets a picture of its own, as from a decode of its own.
    /// </summary>
    /// <param name="shown">False for a read-ahead, which learns only whether the file is fresh and claims a picture.</param>
    IEnumerator<Wait> ReadFromCache(string url, Action<Photo?> downloaded, bool memory, Photo? knownStale, CacheRead read, bool portrait, bool shown)
    {
        if (memCache.TryGetValue(url, out var remembered) && remembered != knownStale && IsValidTex2D(remembered))
        {
            downloaded(remembered);
            read.IsFresh = true;
            yield break;
        }

        Task<Photo?>? decoding = null;
        bool? claimsPicture = null;
        var age = TimeSpan.Zero;
        TouchDisk(() =>
        {
            var path = GetPersistentFilePath(url);
            if (!DataFolder.Exists(path))
            {
                return;
            }

            var written = DataFolder.LastWriteUtc(path);
            age = Time.UtcNow - written;
            decoding = decoded.Find(url, written, portrait);
            if (decoding is not null)
            {
                return;
            }

            byte[] stored = DataFolder.ReadBytes(path);
            bool mayDecode = MayDecode(stored, portrait);
            if (!shown && mayDecode && Photo.ClaimedSize(stored) is { } size)
            {
                claimsPicture = size.Width >= NarrowestPicture;
                return;
            }

            decoding = mayDecode ? Decode(stored) : Task.FromResult<Photo?>(null);
            decoded.Started(url, written, portrait, decoding);
        });
        if (claimsPicture is { } valid)
        {
            read.IsFresh = valid && age.TotalHours < MAX_CACHE_HOURS;
            yield break;
        }

        if (decoding is null)
        {
            yield break;
        }

        if (!decoding.IsCompleted)
        {
            yield return Wait.Until(() => decoding.IsCompleted);
        }

        decoded.Finished(url, decoding);
        if (decoding.Result is { } stored && IsValidTex2D(stored))
        {
            Deliver(url, new Photo(stored.Pixels), downloaded, memory);
            read.IsFresh = age.TotalHours < MAX_CACHE_HOURS;
        }
    }

    IEnumerator<Wait> DownloadImageInternal(string url, Action<Photo?> downloaded, bool memory, bool portrait, bool shown)
    {
        var cached = new CacheRead();
        yield return Wait.For(ReadFromCache(url, downloaded, memory, knownStale: null, cached, portrait, shown));
        if (cached.IsFresh)
        {
            yield break;
        }

        QuibLog.Dbg("Downloading image file  at: " + QuibStringLib.RemoveParams(url));
        var stale = memCache.GetValueOrDefault(url);
        var start = Time.Game;
        while (isDownloading && Time.Game - start < MAX_WAIT_SEC)
        {
            yield return Wait.Step;
        }

        // The download that was waited for may have been of this very picture.
        var again = new CacheRead();
        yield return Wait.For(ReadFromCache(url, downloaded, memory, stale, again, portrait, shown));
        if (again.IsFresh)
        {
            yield break;
        }

        isDownloading = true;
        var call = Web.Get(url);
        yield return Wait.Until(() => call.IsDone);

        var error = call.Response.Error;
        if (error is not null && QuibReachability.Instance.IsReachable)
        {
            QuibLog.Error($"{QuibStringLib.RemoveParams(url)} Failed to download image: {error}");
        }

        if (error is null && !MayDecode(call.Response.Body, portrait))
        {
            error = "not a picture of a portrait's size";
            QuibLog.Error($"{QuibStringLib.RemoveParams(url)} is refused: {error}");
        }

        var decoding = error is null ? Decode(call.Response.Body) : Task.FromResult<Photo?>(null);
        if (!decoding.IsCompleted)
        {
            yield return Wait.Until(() => decoding.IsCompleted);
        }

        isDownloading = false;
        if (decoding.Result is { } picture && IsValidTex2D(picture))
        {
            // The bytes as they came are the picture already; encoding it again would hold up the frame for tens of milliseconds.
            decoded.Forget(url);
            TouchDisk(() =>
            {
                var path = GetPersistentFilePath(url);
                DataFolder.WriteBytes(path, call.Response.Body);
                decoded.Held(url, DataFolder.LastWriteUtc(path), portrait, picture);
            });
            Deliver(url, picture, downloaded, memory);
        }
        else
        {
            downloaded(null);
        }
    }

    Task<Photo?> Decode(byte[] encoded)
    {
        Decodes++;
        return Photo.DecodeAhead(encoded);
    }

    /// <summary>What a reading of the caches found.</summary>
    sealed class CacheRead
    {
        public bool IsFresh { get; set; }
    }

    void Deliver(string url, Photo picture, Action<Photo?> downloaded, bool memory)
    {
        if (memory)
        {
            AddToMemory(url, picture);
        }
        downloaded(picture);
    }
}
