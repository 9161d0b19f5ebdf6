/*
 * Counts down a pack's offer and writes the time left as minutes and seconds. The start and the
 * length are static, so a dialog opened later goes on with the same countdown, while the running
 * flag belongs to each footer. StartCounter sets it going; QuibUpdate redraws it and ends it.
 */
namespace Fizzmoth.Game.Store;

/// <summary>The countdown under a pack's offer. One countdown serves every pack dialog of a run, and starts anew when it is over.</summary>
public sealed class PackSaleFooter : QuibUpdater
{
    const int MIN_MINS = 3;
    const int MAX_MINS = 10;

    public QuibText saleText = null!;
    public required TweenMe tweenMe;

    static float startTime;
    static float duration;
    bool isRunning;

    public event Action? onDurationComplete;

    static float Remaining => duration - Math.Min(Time.Real - startTime, duration);

    public void StartCounter()
    {
        // Both statics begin at zero, which leaves nothing remaining, so the first call rolls a
        // length too.
        if (Remaining <= 0)
        {
            (startTime, duration) = (Time.Real, Rng.Rules.Range(MIN_MINS, MAX_MINS) * 60);
        }

        StartCounter(duration);
    }

    public void StartCounter(float seconds)
    {
        Owner.Active = true;
        (duration, isRunning) = (seconds, true);
        tweenMe.Show();
        QuibUpdate();
    }

    protected override void QuibUpdate()
    {
        if (!isRunning)
        {
            return;
        }

        // Fractions are cut off: 125.9 seconds show as 02 : 05.
        var left = (int)Remaining;
        saleText.Set($"{TextStrings.Get(ID_SPECIAL_DEAL)} {left / 60:00} : {left % 60:00}");
        if (Remaining <= 0)
        {
            // Cleared before the event, so that a handler can start the counter again.
            isRunning = false;
            tweenMe.Close();
            onDurationComplete?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isRunning = false;
    }
}
