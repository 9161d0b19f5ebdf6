namespace Fizzmoth.Game.Foundation;

/// <summary>Opens the message dialogs, and is their parent: they outlive scenes, and a newer one lies over an older.</summary>
public sealed class QuibDialog : QuibSingletonSafe<QuibDialog>
{
    /// <summary>Repeats every choice made in a message or exit dialog, as its body text and the chosen label.</summary>
    public static event Action<string, string>? Closed;

    /// <summary>The body comes first and the title second. Empty labels give no button.</summary>
    /// <param name="isMapButtonTutorial">Leaves out the panel and the title: only the text stands beside the spotlight.</param>
    public QuibDialogUI Show(
        string text,
        string title = "",
        IEnumerable<string?>? buttonsText = null,
        bool showClose = true,
        Sprite? icon = null,
        TweenMe.ShowEffect showEffect = TweenMe.ShowEffect.Scale0to1,
        QuibPivot pivot = QuibPivot.None,
        string? hostAnimName = "",
        bool showOverlayOnTop = false,
        bool isMapButtonTutorial = false)
    {
        string[] labels = [.. (buttonsText ?? []).OfType<string>().Where(label => label != "")];
        var view = DialogScreens.Message(new DialogContent(title, text, showClose, icon), labels, hostAnimName, isMapButtonTutorial);
        Adopt(view, text);
        view.Initialize(showEffect, pivot, showOverlayOnTop);
        return view;
    }

    /// <summary>A question with two answers: yes first, no second.</summary>
    /// <param name="autoClose">Counts down from <paramref name="duration"/>, then answers <paramref name="pressedButtonText"/>.</param>
    public QuibExitDialogUI ShowExitDialog(
        string text,
        string title = "",
        string? button1Text = null,
        string? button2Text = null,
        bool showClose = true,
        Sprite? icon = null,
        TweenMe.ShowEffect showEffect = TweenMe.ShowEffect.Scale0to1,
        QuibPivot pivot = QuibPivot.None,
        bool showHeaderHost = false,
        bool isGameQuitPanel = false,
        bool autoClose = false,
        float duration = 0,
        string pressedButtonText = "")
    {
        var content = new DialogContent(title, text, showClose, icon);
        var view = DialogScreens.Exit(content, button1Text ?? "", button2Text ?? "", showHeaderHost, isGameQuitPanel);
        Adopt(view, text);
        view.Open(showEffect, pivot);
        if (autoClose)
        {
            view.CountDown(text, duration, pressedButtonText);
        }
        return view;
    }

    /// <param name="hostAnimName">With none, the dialog has no host.</param>
    public QuibBuyDialogUI ShowBuy(
        Sprite? icon,
        string title,
        string description,
        string price,
        string bonusCoin = "",
        bool showRibbon = false,
        QuibPivot pivot = QuibPivot.None,
        string? hostAnimName = null)
    {
        var view = BuyDialogScreen.Build(withHost: !string.IsNullOrEmpty(hostAnimName));
        view.Owner.Spawn(Owner);
        view.Initialize(icon, title, description, price, bonusCoin, showRibbon, pivot, hostAnimName);
        return view;
    }

    public QuibPackDialogUI ShowBuyPack(
        SeasonalPackManager.PackType theme, BillingManager.Currency toReward, string buttonsText, QuibPivot pivot = QuibPivot.None)
    {
        var view = PackDialogScreen.Build(withHost: theme != SeasonalPackManager.PackType.CHRISTMAS);
        view.Owner.Spawn(Owner);
        view.InitializeBoost(theme, toReward, buttonsText, pivot);
        return view;
    }

    void Adopt(QuibDialogView view, string text)
    {
        view.Closed += label => Closed?.Invoke(text, label);
        view.Owner.Spawn(Owner);
    }
}
