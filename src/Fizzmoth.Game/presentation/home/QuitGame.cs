/*
 * Listens for the back key while enabled and answers it with an exit dialog, whose Closed event
 * leads to Answered. OpenDevPage stands apart and opens the developer's store page.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Offers to quit when the back key is pressed.</summary>
public sealed class QuitGame : Component, IEscape
{
    public static void OpenDevPage()
    {
        // Null without a downloader, which then fails the link test and leads to the built-in
        // address.
        var sent = ConfigDownloader.HasInstance ? ConfigDownloader.Instance.config.SettingOrDefault.GoogleDevUrl : null;

        // The link comes from the backend, and a desktop's opener would run a path as readily as show a page.
        var isWebLink = Uri.TryCreate(sent, UriKind.Absolute, out var link) && link.Scheme is "http" or "https";
        // Amazon builds ignore the sent link. Elsewhere a file: link, for example, gives way to
        // the built-in one.
        Phone.Links.Open(QuibLibSetting.IsAmazon() ? Communicator.WEBSITE_URI : isWebLink ? sent! : Communicator.MY_GOOGLE_DEV_URL);
    }

    public void Escaped() => Close();

    public void Close() => QuibDialog.Instance.ShowExitDialog(
        TextStrings.Get(ID_EXIT_DIALOG), "Fizzmoth", TextStrings.Get(ID_YES), TextStrings.Get(ID_NO), showClose: true,
        SpriteLoader.Instance.others.warningIcon, TweenMe.ShowEffect.Scale0to1, QuibPivot.None, showHeaderHost: false,
        isGameQuitPanel: true).Closed += Answered;

    protected override void OnEnable() => QuibEscape.Instance.Add(this);

    protected override void OnDisable()
    {
        // The stack may already be gone when the scene is torn down.
        if (QuibEscape.HasInstance)
        {
            QuibEscape.Instance.Remove(this);
        }
    }

    static void Answered(string pressed)
    {
        // The dialog reports the button's text, so this must be the same lookup that labelled it.
        if (pressed == TextStrings.Get(ID_YES))
        {
            QuibLog.Info("Quitting Application");
            Stage.RequestQuit();
        }
        else
        {
            QuibLog.Info($"Quit Game: Closed with button Text = {pressed}");
        }
    }
}
