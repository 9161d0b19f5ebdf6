using static Fizzmoth.Game.Foundation.Constants.Analytics.Login;

namespace Fizzmoth.Game.Services;

/// <summary>Reports the first login ever on each network, and rewards the first on the social network.</summary>
public sealed class QuibLoginReporter : QuibSingleton<QuibLoginReporter>
{
    const string PP_KEY_LOGIN_PRE = "QuibLoginReporter.Login";

    public void Initialize() => ReportLogin(DEFAULT);

    /// <summary>True when this was the network's first report.</summary>
    public bool ReportLogin(string network)
    {
        if (QuibPrefs.GetBool(PP_KEY_LOGIN_PRE + network, false))
        {
            return false;
        }

        QuibPrefs.SetBool(PP_KEY_LOGIN_PRE + network, true);
        QuibGoogleAnalytics.Client.SendEventHit(CATEGORY, network);
        if (network != DEFAULT)
        {
            QuibFirebaseAnalytics.SendLoginHit(network);
        }

        return true;
    }

    public void ReportFbLogin()
    {
        if (ReportLogin(FACEBOOK))
        {
            ItemManager.Instance.IncrementCapOfLife(1, false);
            QuibToast.Instance.Show(TextStrings.Get(ID_FREE_FULL_LIFE), 4);
            ItemManager.Instance.AddGems(25, ReasonLabel.FBConnect);
            ItemManager.Instance.FullLife();
        }
    }

    public void ReportNativeLogin() => ReportLogin(Phone.Device.IsIos ? GAME_CENTER : "Google");
}
