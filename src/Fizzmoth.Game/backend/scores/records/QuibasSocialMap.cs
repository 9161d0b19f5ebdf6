/*
 * Serves as the record that is uploaded, received and saved for one social account, with the
 * prefixed SocialId as its key in QuibasSocialMapManager.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Links an account on a social network to a backend user.</summary>
public sealed class QuibasSocialMap : BaseModel
{
    public string? SocialId { get; set; }
    public string? UserId { get; set; }
    public string? Name { get; set; }
    public string? PhotoUrl { get; set; }
    public string? Email { get; set; }

    /// <summary>
    /// A new photo address alone makes two maps differ, and null is never the same.
    /// </summary>
    public bool IsSame(QuibasSocialMap? other) =>
        other is not null && (SocialId, UserId, Name, Email, PhotoUrl) == (other.SocialId, other.UserId, other.Name, other.Email, other.PhotoUrl);

    /// <summary>
    /// Maps are written to the log, so the email is masked.
    /// </summary>
    public override string ToString() =>
        $"[QuibasSocialMap: SocialId={SocialId}, UserId={UserId}, Name={Name}, PhotoUrl={PhotoUrl}, "
        + $"Email={(Email is null ? null : Privacy.Mask)}]";
}
