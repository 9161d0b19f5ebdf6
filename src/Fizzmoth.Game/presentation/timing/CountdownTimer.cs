namespace Fizzmoth.Game.Presentation;

/// <summary>Counts whole seconds of game time down on a label, then hides its own object and calls back.</summary>
public sealed class CountdownTimer : Component
{
    public Image? fillImage;
    public SceneObject? NotepadPage;
    public FlyPageController? _NotePad;
    public required Label timeText;

    /// <summary>Keeps counting while the game is paused.</summary>
    public bool isRealTime;

    float totalTime;
    Action? onComplete;
    float timeStart;
    string previousText = "";
    int? secondsShown;

    public bool isCountdownActive { get; private set; }

    public bool IsNotePadTimer() => NotepadPage.Exists() && _NotePad.Exists();

    public void StartTimer(float totalTime, Action? onComplete)
    {
        (this.totalTime, this.onComplete) = (totalTime, onComplete);
        Owner.Active = true;
        if (IsNotePadTimer())
        {
            NotepadPage.SetActive(true);
            previousText = $"{totalTime + 1}";
            _NotePad!.OnStartFlyEvent(totalTime);
        }

        isCountdownActive = true;
        secondsShown = null;
        timeStart = QuibTime.getTime(isRealTime);
    }

    public void Stop()
    {
        if (IsNotePadTimer())
        {
            NotepadPage.SetActive(false);
        }

        isCountdownActive = false;
    }

    public void Timeout()
    {
        isCountdownActive = false;
        Owner.Active = false;
        onComplete?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!isCountdownActive)
        {
            return;
        }

        var remaining = totalTime - (QuibTime.getTime(isRealTime) - timeStart);
        var shown = (int)remaining;

        // The number is written only as it changes: a new text every step would feed the collector the whole countdown long.
        if (shown != secondsShown)
        {
            secondsShown = shown;
            timeText.Show(QuibStringLib.getNumberString(shown, true));
        }

        if (IsNotePadTimer() && timeText.Text != previousText)
        {
            previousText = timeText.Text;
            _NotePad!.OnTextChangeEvent(QuibStringLib.getNumberString(shown + 1, true));
        }

        fillImage?.FillAmount = remaining == shown && shown > 0 ? 1 : remaining - shown;
        if (remaining <= 0)
        {
            Timeout();
        }
    }
}
