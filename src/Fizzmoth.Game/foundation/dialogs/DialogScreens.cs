/*
 * Assembles each dialog from a popup and a view made here and tied together: the buttons and the
 * popup's own closing all end in the view's ButtonClicked, directly or through Dismiss, so a
 * single answer is reported. PopupFor has to run before the view is opened, since it hands over
 * the tweener that opens and closes it. The view comes back unopened, and the caller still has to
 * spawn its owner and open it.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Builds the message dialog and the exit dialog, dormant, each with just the parts that a request asks for.</summary>
static class DialogScreens
{
    const float IconSize = 240;
    const float SoleButtonWidth = 460;
    const float PairedButtonWidth = 350;

    public static QuibDialogUI Message(DialogContent content, string[] labels, string? hostAnimName, bool textOnly)
    {
        var view = new QuibDialogUI();
        var popup = PopupFor(view, "Dialog", content, string.IsNullOrEmpty(hostAnimName) ? null : hostAnimName, Buttons(view, labels));
        view.overlayBtnCtrl = OverlayButtonController.AddTo(popup);
        // A tap on the dark overlay ends the dialog with the empty text as its answer.
        view.overlayBtnCtrl.darkBGOverlay.Clicked += view.Dismiss;

        var text = textOnly ? Kit.Text(content.Text, TextStyle.Light with { Size = 64 }, Kit.RowWidth, 260) : Body(content.Text);
        view.descriptionTxt = text.Require<QuibText>();
        popup.Build(content.Icon is null || textOnly ? [text] : [Kit.Inset(Kit.Icon(content.Icon, IconSize)), text]).With(view);
        if (textOnly)
        {
            popup.Window.Find("Paper")!.Active = false;
            popup.Title.Owner.Parent!.Active = false;
        }
        // The back key is swallowed here only if there is an icon and no close button.
        if (content is { ShowClose: false, Icon: not null })
        {
            popup.Root.With(new DisableQuibEscape());
        }
        return view;
    }

    public static QuibExitDialogUI Exit(DialogContent content, string yes, string no, bool showHeaderHost, bool isGameQuitPanel)
    {
        var view = new QuibExitDialogUI();
        var buttons = Kit.Row(Button(view, "Yes", yes, Tone.Blue, PairedButtonWidth), Button(view, "No", no, Tone.Green, PairedButtonWidth));
        var popup = PopupFor(view, "ExitDialog", content, showHeaderHost ? "Sad" : null, buttons);

        var stake = isGameQuitPanel ? SadMoth() : Kit.Icon(Art.Get("icons/heart_broken"), IconSize).Named("Heart");
        var pictures = content.Icon is null ? stake : Kit.Row(Kit.Icon(content.Icon, IconSize * 0.8f), stake).Spaced(50);
        // Keeps the body's text component, which the countdown rewrites.
        popup.Build(Kit.Inset(pictures), Body(content.Text).Out(out view.descriptionTxt)).With(view);
        if (!content.ShowClose)
        {
            popup.Root.With(new DisableQuibEscape());
        }
        return view;
    }

    static Popup PopupFor(QuibDialogView view, string name, DialogContent content, string? host, SceneObject? footer)
    {
        var popup = new Popup(name, content.Title)
        {
            Layer = Layers.Dialog,
            Host = host,
            Closable = content.ShowClose,
            OnClose = view.Dismiss,
            Footer = footer,
        };
        view.tweener = popup.Tweener;
        return popup;
    }

    /// <summary>
    /// The height grows with the text within limits: 20 characters give 126, raised to 160; 100
    /// give 270; 300 give 630, cut to 520.
    /// </summary>
    static SceneObject Body(string text) => Kit.Paragraph(text, height: Math.Clamp(90 + text.Length * 1.8f, 160, 520));

    static SceneObject SadMoth() => Kit.Box("PanelHost", 420, 350,
        new SceneObject("Moth").At(0, -170).Scaled(0.62f).With(new Skeleton("moth", "Sad") { RealTime = true }));

    static SceneObject? Buttons(QuibDialogView view, string[] labels)
    {
        // Two labels get 350 each, three about 233. With none, the float division gives infinity
        // instead of throwing, and the lazy Select never uses it.
        var width = labels.Length == 1 ? SoleButtonWidth : PairedButtonWidth * 2 / labels.Length;
        var buttons = labels.Select((label, i) => Button(view, "Choice" + (i + 1), label, i == 0 ? Tone.Green : Tone.Blue, width));
        return labels.Length == 0 ? null : Kit.Row(buttons);
    }

    static SceneObject Button(QuibDialogView view, string name, string label, Tone tone, float width)
    {
        var button = new QuibDialogButton();
        // Out fills myText, which Set writes the label to, so this must come first.
        var built = Kit.Button(name, "", tone, width).Out(out button.myText).With(button);
        QuibLog.Dbg("QuibDialogUI. Setting button text:" + label);
        // The answer is the label itself, so two buttons with equal labels cannot be told apart.
        button.Set(label, view.ButtonClicked);
        return built;
    }
}
