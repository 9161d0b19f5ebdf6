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
    bool isDownloading;

    /// <summary>The boot calls this so that the disk cache is purged when it is due.</summary>
    public void Initialize()
    {
    }

    public static bool IsValidTex2D([NotNullWhen(true)] Photo? texture) => texture is { Width: >= NarrowestPicture };

    public static string GetCleanedUrl(string url) => PictureFileName.Of(url);

    public static string GetPersistentFilePath(string url) => DataFolder.FullPath($"{FOLDER_NAME}/{GetCleanedUrl(url)}");

    /// <param name="memory">Keep the picture in memory. One that is there already is served either way.</param>
    public void Download(string? url, Action<Photo?>? downloaded, bool memory) => Download(url, downloaded, memory, portrait: false);

    /// <summary>A person's picture, which comes from whoever that person is: one too large for a portrait is refused undecoded.</summary>
    public void DownloadPortrait(string? url, Action<Photo?>? downloaded, bool memory) => Download(url, downloaded, memory, portrait: true);

    /// <summary>Whether the bytes are a picture that may be decoded: a portrait must be a small PNG or JPEG.</summary>
    public static bool MayDecode(byte[] encoded, bool portrait) => !portrait || Photo.Fits(encoded, LargestPortraitSide, LargestPortraitBytes);

    void Download(string? url, Action<Photo?>? downloaded, bool memory, bool portrait)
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
            Run(DownloadImageInternal(url, downloaded, memory, portrait));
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
    /// decoded off the main thread where the game draws ahead, so that the frame that asks for it does not wait for it.
    /// </summary>
    IEnumerator<Wait> ReadFromCache(string url, Action<Photo?> downloaded, bool memory, Photo? knownStale, CacheRead read, bool portrait)
    {
        if (memCache.TryGetValue(url, out var remembered) && remembered != knownStale && IsValidTex2D(remembered))
        {
            downloaded(remembered);
            read.IsFresh = true;
            yield break;
        }

        Task<Photo?>? decoding = null;
        var age = TimeSpan.Zero;
        TouchDisk(() =>
        {
            var path = GetPersistentFilePath(url);
            if (DataFolder.Exists(path))
            {
                age = Time.UtcNow - DataFolder.LastWriteUtc(path);
                byte[] stored = DataFolder.ReadBytes(path);
                decoding = MayDecode(stored, portrait) ? Photo.DecodeAhead(stored) : Task.FromResult<Photo?>(null);
            }
        });
        if (decoding is null)
        {
            yield break;
        }

        if (!decoding.IsCompleted)
        {
            yield return Wait.Until(() => decoding.IsCompleted);
        }

        if (decoding.Result is { } stored && IsValidTex2D(stored))
        {
            Deliver(url, stored, downloaded, memory);
            read.IsFresh = age.TotalHours < MAX_CACHE_HOURS;
        }
    }

    IEnumerator<Wait> DownloadImageInternal(string url, Action<Photo?> downloaded, bool memory, bool portrait)
    {
        var cached = new CacheRead();
        yield return Wait.For(ReadFromCache(url, downloaded, memory, knownStale: null, cached, portrait));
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
        yield return Wait.For(ReadFromCache(url, downloaded, memory, stale, again, portrait));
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

        var decoding = error is null ? Photo.DecodeAhead(call.Response.Body) : Task.FromResult<Photo?>(null);
        if (!decoding.IsCompleted)
        {
            yield return Wait.Until(() => decoding.IsCompleted);
        }

        isDownloading = false;
        if (decoding.Result is { } picture && IsValidTex2D(picture))
        {
            // The bytes as they came are the picture already; encoding it again would hold up the frame for tens of milliseconds.
            TouchDisk(() => DataFolder.WriteBytes(GetPersistentFilePath(url), call.Response.Body));
            Deliver(url, picture, downloaded, memory);
        }
        else
        {
            downloaded(null);
        }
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
