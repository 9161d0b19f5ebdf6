/*
 * Looks assets up as pack/file and remembers the last one of each kind, so that asking for the
 * same name again needs no new search. The remembered asset is recognised by its own Name:
 * GetGameBg with upper-town compares it with ingamebg/upper-town. A failed search leaves null
 * behind, so the next call searches again.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Finds level backdrops, level music and instrument notes by name. Each pack is a folder of the content.</summary>
public sealed class QuibAssetBundleManager : QuibSingleton<QuibAssetBundleManager>
{
    public const string GAME_BG_BUNDLE_NAME = "ingamebg";
    public const string GAME_INSTRUMENT_BUNDLE_NAME = "instruments";
    public const string GAME_MUSIC_BUNDLE_NAME = "ingamemusic";

    Sprite? lastGameBg;
    AudioClip? lastinstrument;
    AudioClip? lastGameMusic;

    public Sprite? GetGameBg(string fileName) => lastGameBg?.Name == $"{GAME_BG_BUNDLE_NAME}/{fileName}"
        ? lastGameBg
        : lastGameBg = Get(fileName, GAME_BG_BUNDLE_NAME, "art", Art.Find);

    public AudioClip? GetGameMusic(string fileName) => lastGameMusic?.Name == $"{GAME_MUSIC_BUNDLE_NAME}/{fileName}"
        ? lastGameMusic
        : lastGameMusic = Get(fileName, GAME_MUSIC_BUNDLE_NAME, "audio", AudioClip.Find);

    public AudioClip? GetGameInstrumentSound(string fileName)
    {
        if (lastinstrument?.Name == $"{GAME_INSTRUMENT_BUNDLE_NAME}/{fileName}")
        {
            Log.Write($"Game instrument last also was {fileName}");
            return lastinstrument;
        }

        lastinstrument = Get(fileName, GAME_INSTRUMENT_BUNDLE_NAME, "audio", AudioClip.Find);
        Log.Write($"Got last instrument{lastinstrument}");
        return lastinstrument;
    }

    static T? Get<T>(string fileName, string bundleName, string folder, Func<string, T?> find)
        where T : class
    {
        T? asset = find($"{bundleName}/{fileName}");
        // The log speaks of a missing pack only when its folder lists nothing; a single missing
        // file just gives null. The folder, such as art, is needed for the listing but not for the
        // search.
        if (asset is null && Content.List($"{folder}/{bundleName}").Count == 0)
        {
            Log.Write($"Failed to load the asset pack {bundleName}");
        }

        return asset;
    }
}
