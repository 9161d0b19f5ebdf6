/*
 * Runs a cycle in which CheckUploadScore sets its own next call and UploadScore gathers what the
 * managers report as unsent. The reply goes back into those managers, so a score that it confirms
 * is no longer behind the device's and is not sent again. Refresh begins the cycle after a short
 * delay.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Uploads what the backend does not have yet, every five minutes and one request at a time.</summary>
public sealed class QuibasScoreSaver : Component
{
    const float SAVE_SCORE_REPEAT_RATE = 300;
    const string EVENT_SOCIAL_MAP_UPLOAD = "QuibasScoreSaver.EVENT_SOCIAL_MAP_UPLOAD";
    const float SOCIAL_MAP_UPLOAD_HOURS = 24;
    const float DelayAfterRefresh = 20;

    bool isUploading;
    int? tweenId;

    public void Refresh() => tweenId = Tween.After(Owner, DelayAfterRefresh, CheckUploadScore).Id;

    /// <summary>Uploads now, and starts the cycle anew.</summary>
    public void CheckUploadScore()
    {
        // Leaves before a tween is set, so in this case no cycle starts.
        if (QuibLibSetting.IsAmazonUnderground())
        {
            return;
        }

        // A call from elsewhere may come while the next round is waiting; the cancel keeps that
        // round from running as a second cycle. The new one is set before the upload, so a round
        // that sends nothing does not end the cycle.
        Tween.Cancel(tweenId);
        tweenId = Tween.After(Owner, SAVE_SCORE_REPEAT_RATE, CheckUploadScore).Id;
        UploadScore();
    }

    /// <summary>
    /// Makes the social maps due again; they are considered in the next round, not at once.
    /// </summary>
    public void IdentityChanged() => QuibEventManager.Instance.NowEvent(EVENT_SOCIAL_MAP_UPLOAD);

    static void ScoresSavedToCloud(SaveScoreResponse answer)
    {
        Quibas.Instance.ScoreManager.ScoreListLoaded(answer.Scores);
        // Without maps in the reply the timer is not restarted, so they stay due.
        if (answer.SocialMaps is { } maps)
        {
            QuibEventManager.Instance.ResetRegisterEventHours(EVENT_SOCIAL_MAP_UPLOAD, SOCIAL_MAP_UPLOAD_HOURS);
            Quibas.Instance.SocialMapManager.SocialMapsLoaded(maps);
        }
    }

    void UploadScore()
    {
        var backend = Quibas.Instance;
        // A round that is skipped here needs no queue, because the next one works out afresh what
        // is missing.
        if (!backend.IsConnected || isUploading)
        {
            QuibLog.Warn("UploadScore is already upload or not connected: " + isUploading);
            return;
        }

        var request = new SaveScoreRequest
        {
            SocialMaps = backend.SocialMapManager.GetSocialMapsToUpload(QuibEventManager.Instance.IsReady(EVENT_SOCIAL_MAP_UPLOAD, true)),
            Scores = backend.ScoreManager.GetScoresToUpload(),
            MyData = backend.UserDataManager.GetUserDataToUpload(),
        };
        request.CleanUp();
        if (!request.HasDataToSave())
        {
            QuibLog.Warn("UploadScore has no scores to save. Ignoring the request");
            return;
        }

        QuibasCloud.Instance.InvokeCloud("SaveScore", request.ToJson(), OnAnswer);
        isUploading = true;
    }

    void OnAnswer(bool success, string text)
    {
        // Reset after a failure too, so the next round can try again; scores still unconfirmed are
        // then found anew.
        isUploading = false;
        if (success)
        {
            ScoresSavedToCloud(QuibJsonConvert.Deserialize<SaveScoreResponse>(text) ?? new());
        }
    }
}
