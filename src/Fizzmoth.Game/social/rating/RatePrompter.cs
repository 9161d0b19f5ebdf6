namespace Fizzmoth.Game.Social;

/// <summary>Counts how much the game is used, knows whether it has been rated, and opens the store's rating page.</summary>
public sealed class RatePrompter : QuibSingleton<RatePrompter>
{
    const string RatedVersionKey = "RatePrompter.RatedVersion";
    const string RatedAnyKey = "RatePrompter.RatedAnyVersion";
    const string RemindedKey = "RatePrompter.LastReminded";

    /// <summary>On how many days the game has been used.</summary>
    public int DaysUsed => (int)LocalAnalytics.Instance.GetTotalDaysPlayed();

    public bool RatedAnyVersion => QuibPrefs.GetBool(RatedAnyKey) || Prefs.HasKey(RatedVersionKey);

    /// <summary>Taking it back leaves a rating of an earlier version standing.</summary>
    public bool RatedThisVersion
    {
        get => Prefs.GetString(RatedVersionKey) == Phone.App.Version;
        set
        {
            if (Prefs.HasKey(RatedVersionKey) && !RatedThisVersion)
            {
                QuibPrefs.SetBool(RatedAnyKey, true);
            }

            if (value)
            {
                Prefs.SetString(RatedVersionKey, Phone.App.Version);
            }
            else
            {
                Prefs.DeleteKey(RatedVersionKey);
            }
        }
    }

    Rules Settings => field ??= SettingsFile.Load<Rules>("rating");

    public bool ShouldPrompt() =>
        !RatedAnyVersion
        && LocalAnalytics.Instance.GetAppSessionCount() >= Settings.UsesUntilPrompt
        && DaysUsed >= Settings.DaysUntilPrompt
        && (Time.UtcNow - QuibPrefs.GetDate(RemindedKey)).TotalDays >= Settings.RemindAfterDays;

    public void RemindLater() => QuibPrefs.SetDate(RemindedKey, Time.UtcNow);

    public void Rate() => Tween.After(Owner, 0.5f, () =>
    {
        QuibFirebaseAnalytics.SendRateHit();
        RatedThisVersion = true;
        Phone.Reviews.OpenRatingPage();
    }).RealTime();

    /// <summary>Asks for a rating inside the game; false where the platform cannot.</summary>
    public bool OpenNativeRatingPage()
    {
        if (Phone.Device.IsIos)
        {
            Phone.Reviews.RequestReview();
        }

        return Phone.Device.IsIos;
    }

    internal sealed record Rules(int UsesUntilPrompt, int DaysUntilPrompt, float RemindAfterDays);
}
