namespace Fizzmoth.Platform;

/// <summary>The measurement-protocol tracker. It keeps hits that are sent while offline.</summary>
public interface IEventTracker
{
    /// <summary>The same for the life of an installation.</summary>
    string ClientId { get; }

    string? UserId { get; set; }

    string? LastScreenName { get; set; }

    /// <summary>From the store's install referrer, whose content stands as the medium.</summary>
    TrackerCampaign? InstallReferral { get; }

    bool IsValidScreenName(string? name);

    void Send(TrackerHit hit);

    void SendRaw(string hit);
}
