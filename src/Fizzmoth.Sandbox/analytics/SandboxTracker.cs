/*
 * Writes each hit with the client id and the UserId of that moment, so a change of user marks only
 * later hits.
 */
namespace Fizzmoth.Sandbox;

/// <summary>Writes the tracker's hits to the outbox.</summary>
sealed class SandboxTracker(Outbox outbox, string clientId) : IEventTracker
{
    const int LongestScreenName = 2048;

    public string ClientId => clientId;

    public string? UserId { get; set; }

    public string? LastScreenName { get; set; }

    public TrackerCampaign? InstallReferral => null;

    /// <summary>
    /// Null and empty names fail. Send does not ask this itself.
    /// </summary>
    public bool IsValidScreenName(string? name) => name is { Length: > 0 and <= LongestScreenName };

    public void Send(TrackerHit hit) => outbox.Add(new { ClientId, UserId, Hit = hit });

    public void SendRaw(string hit) => outbox.Add(new { ClientId, UserId, Raw = hit });
}
