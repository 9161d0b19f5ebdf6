using static Fizzmoth.Game.Backend.QuibasSocialMapManager;

namespace Fizzmoth.Game.Backend;

/// <summary>One person as the friends' widgets show them.</summary>
public sealed class QuibasLBFriend(QuibasSocialMap map, long score)
{
    /// <summary>A friend who does not play yet.</summary>
    public QuibasLBFriend(string token, string name, string photoUrl)
        : this(new QuibasSocialMap { SocialId = GetFbSocialId(token), Name = name, PhotoUrl = photoUrl }, int.MaxValue) => IsInvitable = true;

    /// <summary>What the entry is ranked by: a level's best score, or a level number.</summary>
    public long Score { get; } = score;

    public string SocialId { get; } = map.SocialId ?? "";
    public string UserId { get; } = map.UserId ?? "";
    public string Name { get; } = map.Name ?? "";
    public string PhotoUrl { get; } = map.PhotoUrl ?? "";
    public bool IsInvitable { get; }
    public bool IsTopRanker { get; set; }

    public bool IsMe => Quibas.HasInstance && !IsInvitable && UserId == Quibas.Instance.UserId;

    public bool IsFbUser() => SocialId.StartsWith(FACEBOOK_PREFIX, StringComparison.Ordinal);

    public bool IsNativeUser() => SocialId.StartsWith(GOOGLE_PREFIX, StringComparison.Ordinal);

    public string GetFbId() => IsFbUser() ? SocialId[FACEBOOK_PREFIX.Length..] : "";

    public string GetNativeId() => IsNativeUser() ? SocialId[GOOGLE_PREFIX.Length..] : "";

    /// <summary>The highest level that this person has passed.</summary>
    public long GetMaxLevel() => Quibas.HasInstance
        ? Math.Max(IsMe ? LevelProgressStore.GetMaxUnlockedLevel() - 1 : 0, Quibas.Instance.ScoreManager.GetUserMaxLevelScore(UserId, 0))
        : 0;

    /// <summary>Delivers null when there is no picture to be had, as for an address that is not http or https.</summary>
    public void LoadPhoto(Action<Photo?> downloaded)
    {
        if (PhotoUrl.Length > 0)
        {
            DownloadImage.Instance.DownloadPortrait(PhotoUrl, downloaded, memory: !IsInvitable);
        }
        else if (FindSocialUser(GetFbId()) is { } user)
        {
            QuibFacebookClient.Instance.LoadFbUserPhoto(user, downloaded);
        }
        else if (GetNativeId() is { Length: > 0 } id && QuibGameServiceManager.Instance is { IsConnected: true } games && games.IsPlayerAssigned(id))
        {
            LoginManager.Instance.LoadNativeUserPhoto(downloaded);
        }
        else
        {
            downloaded(null);
        }
    }

    public override string ToString() =>
        $"[QuibasLBFriend: Score={Score}, SocialId={SocialId}, UserId={UserId}, Name={Name}, PhotoUrl={PhotoUrl}]";

    static SocialUser? FindSocialUser(string id) =>
        Phone.Social.User?.Id == id
            ? Phone.Social.User
            : Phone.Social.Friends?.GetValueOrDefault(id) ?? QuibFacebookClient.Instance.QuibInvitableFriends.GetValueOrDefault(id);
}
