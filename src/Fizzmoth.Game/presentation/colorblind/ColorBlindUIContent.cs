/*
 * Runs the carousel inside the colour-blind popup. Show lays out the cards around the stored mode,
 * ChangeEffect slides one card out and its neighbour in, and Choose then stores the new mode and
 * has ColorBlindController apply it. The index in toggles is the mode number throughout. Close
 * reports the mode at opening and at closing to analytics.
 */
using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Presentation;

/// <summary>The carousel of colour-blind modes, one card for each.</summary>
public sealed class ColorBlindUIContent : Component
{
    public Vector2 hidePosLeft;
    public Vector2 showPos;
    public Vector2 hidePosRight;
    public float moveDuration;
    public PlaneTweener tweenMe = null!;
    public CustomToggle[] toggles = [];
    public QuibText infoText = null!;
    public QuibText loadingText = null!;

    /// <summary>
    /// True from the start of a slide until the new mode is stored; steps asked for meanwhile are
    /// dropped.
    /// </summary>
    bool isUpdaingSetting;
    string prevColorBlindMode = "";

    public static string ColorBlindName() => TextStrings.Get(ColorBlindModes.NameOf(ColorBlindModes.Current));

    /// <summary>
    /// Names the colour pair a mode concerns: 3 to 6 are the red-green modes, 7 and 8 the
    /// blue-yellow ones. Normal vision and modes 1 and 2 give an empty text.
    /// </summary>
    public static string ExtraInfo() => ColorBlindModes.Current switch
    {
        >= 3 and <= 6 => $"{TextStrings.Get(ID_RED)}-{TextStrings.Get(ID_GREEN)}",
        7 or 8 => $"{TextStrings.Get(ID_BLUE)}-{TextStrings.Get(ID_YELLOW)}",
        _ => "",
    };

    public static void ButtonPressSound() => Kit.PlayClick();

    public void Show()
    {
        if (!QuibSetting.HasInstance)
        {
            return;
        }

        loadingText.SetActive(false);
        for (var mode = 0; mode < toggles.Length; mode++)
        {
            toggles[mode].Frame.AnchoredPosition = mode == ColorBlindModes.Current ? showPos : hidePosRight;
        }

        // Kept until Close, which sends it beside the name current by then.
        prevColorBlindMode = ColorBlindName();
        infoText.Set(ExtraInfo());
        tweenMe.Show();
    }

    /// <summary>Steps to the next mode (+1), which comes in from the left, or to the one before (-1).</summary>
    public void ChangeEffect(int dir)
    {
        if (isUpdaingSetting)
        {
            return;
        }

        isUpdaingSetting = true;
        loadingText.SetActive(true);
        var current = ColorBlindModes.Current;
        // Adding the length keeps the sum from going negative, so the modes wrap round. With nine
        // cards, stepping back from 0 gives (0 - 1 + 9) % 9 = 8, and stepping on from 8 gives 18 %
        // 9 = 0.
        var next = (current + dir + toggles.Length) % toggles.Length;
        var (entry, exit) = dir < 0 ? (hidePosRight, hidePosLeft) : (hidePosLeft, hidePosRight);
        Slide(toggles[current].Frame, showPos, exit, null);
        // Only the incoming card carries a callback, so the mode changes once, after that card has
        // arrived.
        Slide(toggles[next].Frame, entry, showPos, () =>
        {
            Choose(next);
            loadingText.SetActive(false);
            isUpdaingSetting = false;
        });
    }

    public void OnToggleUpdate()
    {
        // The first card that is on wins; with none on, the index is -1 and the stored mode stays.
        var mode = Array.FindIndex(toggles, card => card.toggleState);
        if (mode >= 0)
        {
            Choose(mode);
        }
    }

    public void Close()
    {
        // Resumes play if the popup is closed over a paused level.
        if (GameplayController.HasInstance && GameplayController.Instance.gamePaused && GameSceneController.HasInstance)
        {
            GameSceneController.Instance.PauseGame(false);
        }
        QuibGoogleAnalytics.Instance.SendEventHit(Analytics.ColorBlind.CATEGORY, prevColorBlindMode, ColorBlindName(), -1);
        tweenMe.CloseDisable();
    }

    void Slide(Frame card, Vector2 from, Vector2 to, Action? onComplete)
    {
        card.AnchoredPosition = from;
        Tween.Value(card.Owner, from, to, moveDuration, position => card.AnchoredPosition = position).OnComplete(onComplete);
    }

    void Choose(int mode)
    {
        QuibSetting.Instance.userSetting.colorBlindMode = mode;
        infoText.Set(ExtraInfo());
        if (ColorBlindController.HasInstance)
        {
            ColorBlindController.Instance.OnColorblindModeChange();
        }
    }
}
