/*
 * Shows the progress of one recurring bonus from TimelyEventsManager. Every update copies the due
 * time again, so a reset made elsewhere restarts the countdown here without a notification. While
 * time remains, the fill and label are redrawn each time; once the bonus is due, they are drawn on
 * the change alone.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Counts down to a timed bonus with a fill and a label, and shows its objects once the bonus is ready.</summary>
public class BonusFillUI : Component
{
    public TimelyEventsManager.BonusEvents bonusEvent;
    public required Image image;
    public required Label text;

    /// <summary>Shown when the bonus is ready; with none, the label says so instead.</summary>
    public List<SceneObject> animatedObjToActivate = [];

    DateTime fireTime;
    float totalSeconds;
    bool bonusReady;

    public void Refresh()
    {
        var state = TimelyEventsManager.BonusEventInfo[(int)bonusEvent];
        (fireTime, totalSeconds) = (state.nextTime, state.refreshDelayInSeconds);
        if (bonusEvent == TimelyEventsManager.BonusEvents.None)
        {
            // None is the enum's default, so a component whose event was left unset ends up here
            // and is disabled.
            Refuse(" Only one event should be set.");
        }
        else if (totalSeconds <= 0)
        {
            Refuse(" totalSeconds <= 0.");
        }
    }

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        Refresh();
        // Losing objects forces a redraw, because a ready bonus whose last object is gone must
        // change its label from blank to "Ready".
        var lostObjects = animatedObjToActivate.RemoveAll(shown => !shown.Exists()) > 0;
        var remaining = (float)(fireTime - Phone.Clock.Now).TotalSeconds;
        if (remaining > 0)
        {
            // With 250.7 of 1000 seconds left, the fill is about 0.75 and the label shows 250
            // whole seconds.
            Show(false, 1 - remaining / totalSeconds, TimeSpan.FromSeconds((int)remaining).ToQuibString());
        }
        else if (!bonusReady || lostObjects)
        {
            Show(true, 1, animatedObjToActivate.Count > 0 ? "" : "Ready");
        }
    }

    void Show(bool ready, float fill, string caption)
    {
        bonusReady = ready;
        image.FillAmount = fill;
        text.Show(caption);
        foreach (var shown in animatedObjToActivate)
        {
            shown.Active = ready;
        }
    }

    void Refuse(string reason)
    {
        QuibLog.Error(Name + reason);
        Enabled = false;
    }
}
