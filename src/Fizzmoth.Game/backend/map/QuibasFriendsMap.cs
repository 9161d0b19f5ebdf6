/*
 * Groups the backend's users, without the player, by the highest level for which they have a
 * score. OnEnable fills the map if the backend is connected, and FriendsUpdated then tells
 * listeners that GetMapFriends has new answers.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Knows at which level each friend stands. It looks once, when the map opens; the level buttons place the pins.</summary>
public sealed class QuibasFriendsMap : QuibSingletonScene<QuibasFriendsMap>
{
    public required Template friendTemplate;

    readonly Dictionary<int, List<QuibasLBFriend>> friendMap = [];

    public static event Action? FriendsUpdated;

    public void Initialize()
    {
        friendMap.Clear();
        var backend = Quibas.Instance;
        foreach (var (userId, map) in backend.SocialMapManager.UserIdMap.Where(user => user.Key != backend.UserId))
        {
            var level = backend.ScoreManager.GetUserMaxLevelScore(userId, 0);
            // A user without scores comes in as level 0 and is only logged. The check also keeps
            // the casts to int within range.
            if (QuibasScoreManager.IsLevel(level))
            {
                // Has an effect only for the first friend on a level; a second one at level 12,
                // say, joins the same list.
                friendMap.TryAdd((int)level, []);
                friendMap[(int)level].Add(new QuibasLBFriend(map, level));
            }
            else
            {
                QuibLog.Warn($"{map.SocialId}-{map.Name} score is  {level}");
            }
        }

        FriendsUpdated?.Invoke();
    }

    /// <summary>
    /// A level without friends gives a new empty list, not null. Otherwise the caller gets the
    /// stored list itself, and changing it would change the map.
    /// </summary>
    public List<QuibasLBFriend> GetMapFriends(int level) => friendMap.GetValueOrDefault(level) ?? [];

    public QuibasLBFriendUI GetNewFriend() => friendTemplate.Spawn(Owner).Require<QuibasLBFriendUI>();

    protected override void OnEnable()
    {
        if (Quibas.HasInstance && Quibas.Instance.IsConnected)
        {
            Initialize();
        }
    }
}
