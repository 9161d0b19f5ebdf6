/*
 * Pictures the friends features by filling the sandbox's server with four players' scores and then
 * signing in as one of them. AmongFriends does that shared work in a fixed order, progress,
 * friends' scores, connection, and only then runs the entry's own steps. The star flight needs no
 * friends and sets up the progress alone.
 */
namespace Fizzmoth.Tools;

/// <summary>The friends' leaderboard wherever it opens, friends on the map, the friend to beat, and the flight of newly won stars.</summary>
public sealed class FriendsGallery : IGalleryEntries
{
    /// <summary>
    /// Level 8 is the highest unlocked and has no score of the player's own. Otis Drum and Juno
    /// Bell have saved scores there, 11,120 and 16,640, so there is someone to beat.
    /// </summary>
    const int Level = 8;

    public IEnumerable<GalleryEntry> Entries =>
    [
        new("friends-connect", game =>
        {
            game.Tap("OpenMenu");
            game.Tap("MenuFriends");
        }),
        AmongFriends("friends-home", "Ada Reed", _ => { }),
        AmongFriends("friends-map", "Ada Reed", OpenMap),
        AmongFriends("friends-level-board", "Milo Brass", game =>
        {
            OpenMap(game);
            game.Tap("Level6");
        }),
        AmongFriends("friends-invite", "Juno Bell", game =>
        {
            OpenMap(game);
            game.Until("Choice1");
        }),
        AmongFriends("friends-to-beat", "Ada Reed", game =>
        {
            OpenMap(game);
            game.Tap("Level8");
            game.Tap("PlayLevel");
            game.Until("GAME");
            new Bot(game).Play(1);
        }),
        new("friends-star-flight", game =>
        {
            Progress();
            // Both prefs must be set before the map loads below; the wait then ends when the
            // trophy sound is heard.
            Prefs.SetInt("QueuedLevel", 6);
            Prefs.SetInt("PlayedLevel", 6);
            QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
            game.Until(() => game.Heard.Contains("ui/trophy"));
        }),
    ];

    static GalleryEntry AmongFriends(string name, string player, Action<HeadlessGame> then) => new(name, game =>
    {
        Progress();
        Play(game, "1001", "Ada Reed", levels: 6, skill: 610);
        Play(game, "1002", "Milo Brass", levels: 5, skill: 540);
        Play(game, "1003", "Juno Bell", levels: 11, skill: 2080);
        Play(game, "1004", "Otis Drum", levels: Level, skill: 1390);
        game.Tap("Connect");
        game.Tap(player);
        game.Tap("Allow");
        game.Wait(25);
        then(game);
    })
    { Settle = 1.5f };

    /// <summary>
    /// Odd levels get the score for two stars and even ones for three, up to level 7: level 3 gives
    /// 3 - 1 = 2, level 4 gives 3 - 0 = 3.
    /// </summary>
    static void Progress()
    {
        LevelProgressStore.SetUnlock(Level);
        for (var level = 1; level < Level; level++)
        {
            LevelProgressStore.SetScore(level, LevelProgressStore.GetScoreForStar(level, 3 - (level % 2)));
        }
    }

    /// <summary>
    /// Saves as the given account, with scores that rise by skill per level: six levels at 610 give
    /// 610, 1220 and so on to 3660.
    /// </summary>
    static void Play(HeadlessGame game, string account, string name, int levels, int skill) =>
        new BackendCaller(game.Sandbox.Server, account).Save(name, [.. Enumerable.Range(1, levels).Select(level => level * skill)]);

    static void OpenMap(HeadlessGame game)
    {
        game.Tap("Play");
        game.Until("MAP");
    }
}
