namespace Fizzmoth.Game.Presentation;

/// <summary>A full popup: its backgrounds show only while it stands open, and it is deactivated once it has closed.</summary>
/// <remarks>
/// The operations hide those of the base on purpose: held as a <see cref="TweenMe"/>, a popup animates out but stays active.
/// </remarks>
public class PlaneTweener : TweenMe
{
    public Image? themeBg;
    public Image? rotatingBg;
    public bool reportToFrostOverlay;

    /// <summary>Always false, and setting it switches the reporting off whatever the value.</summary>
    public bool ReportToFrostOverlay
    {
        get => false;
        set => reportToFrostOverlay = false;
    }

    public new void Show(Action? onComplete = null)
    {
        ToggleBg(false);
        base.Show(() =>
        {
            if (this.Exists())
            {
                ToggleBg(true);
                onComplete?.Invoke();
            }
        });
    }

    public new void Close() => Close(null);

    public new void Close(Action? onClose)
    {
        ToggleBg(false);
        base.Close(() =>
        {
            if (this.Exists())
            {
                Owner.Active = false;
            }

            onClose?.Invoke();
        });
    }

    public new void CloseDisable() => Close(null);

    public void CloseWithoutDisable()
    {
        ToggleBg(false);
        base.Close();
    }

    public void CloseWithoutDisable(Action? onClose)
    {
        ToggleBg(false);
        if (reportToFrostOverlay)
        {
            FrostOverlay.Instance.ReportClose((tweenObject ?? Owner).Transform);
        }

        base.Close(onClose);
    }

    public void ToggleBg(bool value)
    {
        if (this.Exists())
        {
            rotatingBg.SetActive(value);
            themeBg.SetActive(value);
        }
    }

    public void ForcedInitialize() => Init();

    public void SearchForRootCanvas() => themeBg?.Color = themeBg.Color.WithAlpha(0);

    protected override void OnEnable()
    {
        if (showOnEnable)
        {
            Show();
        }
    }
}
