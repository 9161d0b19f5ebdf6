/*
 * Plays the part of an online game service with accounts, achievements and scores held in one
 * state file. Signing in or out goes through Become, which sets the player, remembers the choice
 * and rebuilds the achievement list that the other methods read. Changes to achievements go
 * through Advance, and scores are written by SubmitScore; both save at once. Most of the public
 * methods do their work in a callback posted to the stage, so they see the player as of then and
 * not as of the call.
 */
namespace Fizzmoth.Sandbox;

/// <summary>Game services kept in the profile: a test account, its achievements and its best scores.</summary>
sealed class SandboxGameServices(SandboxPhone phone) : IGameServices
{
    readonly StateFile<Memory> memory = phone.State<Memory>("game-services");
    TestAccount? player;
    /// <summary>
    /// One for each feat of the catalogue and in its order while a player is signed in, otherwise
    /// empty.
    /// </summary>
    List<Achievement> achievements = [];
    /// <summary>
    /// The callers waiting for the open sign-in sheet; null means that none is open or about to
    /// open.
    /// </summary>
    Action<GameServiceAccount?>? signingIn;

    public event Action? PlayerUpdated;

    public GameServiceAccount? Account => player is null ? null : new GameServiceAccount($"g{player.Id}", player.Name);

    GameServiceCatalogue Catalogue => field ??= SettingsFile.Load<GameServiceCatalogue>("game-services");

    Standing? Mine => player is null ? null : StandingOf(player);

    public void SignInSilently(Action<GameServiceAccount?> done) => Stage.Post(() =>
    {
        Become(TestAccount.Find(memory.Value.SignedIn));
        done(Account);
    });

    /// <summary>
    /// A call made while the sheet is up joins the waiting callers and opens no second one. The
    /// check must come before the callback is added, as afterwards the field is no longer null.
    /// </summary>
    public void SignIn(Action<GameServiceAccount?> done)
    {
        if (signingIn is null)
        {
            Stage.Post(() => GameServiceSheets.SignIn(Finish));
        }

        signingIn += done;

        // Empties the field before calling anyone, so that a callback which asks to sign in again
        // gets a new sheet. A cancelled sheet passes null, which leaves no player signed in.
        void Finish(TestAccount? picked)
        {
            (var waiting, signingIn) = (signingIn, null);
            Become(picked);
            waiting?.Invoke(Account);
        }
    }

    public void SignOut(Action done) => Stage.Post(() =>
    {
        Become(null);
        Log.Guard(PlayerUpdated);
        done();
    });

    public void LoadPlayer(Action<GameServicePlayer?> done) =>
        Stage.Post(() => done(player is null ? null : new GameServicePlayer($"{Web.Server}/data/people/{player.Id}.png")));

    public void LoadAchievements(Action<IReadOnlyList<Achievement>?> done) => Stage.Post(() => done(player is null ? null : achievements));

    /// <summary>
    /// Reports whether the signed-in player has such an achievement, so unlocking it a second time
    /// also gives true; the banner appears only when the state really changed.
    /// </summary>
    public void Unlock(string achievementId, Action<bool> done) => Stage.Post(() =>
    {
        if (Advance(achievementId, AchievementState.UNLOCKED))
        {
            GameServiceSheets.Announce(Catalogue.Achievements.First(feat => feat.Id == achievementId));
        }

        done(achievements.Exists(achievement => achievement.Id == achievementId));
    });

    public void Reveal(string achievementId) => Stage.Post(() => Advance(achievementId, AchievementState.REVEALED));

    /// <summary>
    /// Zip pairs by position, which works because Become builds the list in the catalogue's order.
    /// With no player the list is empty, and so is the sheet.
    /// </summary>
    public void ShowAchievements() =>
        Stage.Post(() => GameServiceSheets.Achievements([.. Catalogue.Achievements.Zip(achievements, (feat, mine) => (feat, mine.State))]));

    public void ShowLeaderboards() => Stage.Post(() => GameServiceSheets.Leaderboards(Catalogue.Leaderboards, ShowLeaderboard));

    /// <summary>
    /// An id that the catalogue lacks shows nothing. Accounts that never scored enter with 0.
    /// </summary>
    public void ShowLeaderboard(string leaderboardId) => Stage.Post(() =>
    {
        if (Array.Find(Catalogue.Leaderboards, board => board.Id == leaderboardId) is { } board)
        {
            var scores = TestAccount.All.Select(account => (account, StandingOf(account).Scores.GetValueOrDefault(leaderboardId)));
            GameServiceSheets.Leaderboard(board, scores, player, ShowLeaderboards);
        }
    });

    /// <summary>
    /// Gives the one best score kept for the board, whatever the span and collection; null without
    /// a player or a score.
    /// </summary>
    public void LoadScore(string leaderboardId, LeaderboardSpan span, LeaderboardCollection collection, Action<long?> done) =>
        Stage.Post(() => done(Mine is { } mine && mine.Scores.TryGetValue(leaderboardId, out long score) ? score : null));

    /// <summary>
    /// Keeps only a higher score. A missing one counts as 0, so a first score must be above 0 to be
    /// stored.
    /// </summary>
    public void SubmitScore(string leaderboardId, long score, int context)
    {
        if (Mine is { } mine && score > mine.Scores.GetValueOrDefault(leaderboardId))
        {
            mine.Scores[leaderboardId] = score;
            memory.Save();
        }
    }

    /// <summary>
    /// Adds an empty standing on first request, so callers never get null; it reaches the file with
    /// the next save.
    /// </summary>
    Standing StandingOf(TestAccount account) =>
        memory.Value.Players.GetValueOrDefault(account.Id) ?? (memory.Value.Players[account.Id] = new Standing());

    /// <summary>
    /// The player must be set before the list is built, because Mine reads it. A feat without a
    /// stored state starts as hidden or revealed, as the catalogue says.
    /// </summary>
    void Become(TestAccount? account)
    {
        if (account == player)
        {
            return;
        }

        player = account;
        memory.Value.SignedIn = account?.Id;
        memory.Save();
        achievements = Mine is not { } mine ? [] : [.. Catalogue.Achievements.Select(feat => new Achievement(feat.Id)
        {
            State = mine.Achievements.GetValueOrDefault(feat.Id, feat.Hidden ? AchievementState.HIDDEN : AchievementState.REVEALED),
        })];
    }

    /// <summary>A state only ever moves from hidden towards unlocked.</summary>
    bool Advance(string achievementId, AchievementState state)
    {
        // Lower values are further along, so a state equal to or past the wanted one is refused:
        // revealing an unlocked achievement changes nothing. Without a player the list is empty
        // and this returns too, which is why Mine cannot be null below.
        if (achievements.Find(achievement => achievement.Id == achievementId) is not { } record || record.State <= state)
        {
            return false;
        }

        // Sets the listed record and the stored standing together; with only the first, the
        // progress would be gone at the next sign-in.
        Mine!.Achievements[achievementId] = record.State = state;
        memory.Save();
        return true;
    }

    sealed class Memory
    {
        public string? SignedIn { get; set; }

        /// <summary>
        /// Keyed by account id, so each account finds its own progress again after another has
        /// played.
        /// </summary>
        public Dictionary<string, Standing> Players { get; } = [];
    }

    sealed class Standing
    {
        public Dictionary<string, AchievementState> Achievements { get; } = [];

        public Dictionary<string, long> Scores { get; } = [];
    }
}
