namespace Fizzmoth.Game.Levels;

/// <summary>A label with the stars earned out of those within reach.</summary>
public class TotalStarsCounter : QuibText
{
    /// <summary>Long enough for an opening gate's stars to arrive.</summary>
    const float NewWorldWait = 5f;

    public bool UpdateTextOnChange;
    public float Waitime;

    // The last wait for the text, the step it began on and its length.
    Tween? waiting;
    long waitingFrom;
    float waitingFor;

    public void UpdateText()
    {
        if ((LevelSelectController.NewUnlockedLevel - 1) % UnlockManager.WORLD_SIZE == 0)
        {
            Waitime = NewWorldWait;
        }

        // A wait begun on this step for as long ends on the same step and reads the same total: a restore of many levels' scores
        // changes them all in one step, and a wait for each would hold thousands of tweens that set one text.
        if (waiting is { IsRunning: true } && waitingFrom == Time.Steps && waitingFor == Waitime)
        {
            return;
        }

        (waitingFrom, waitingFor) = (Time.Steps, Waitime);
        waiting = Tween.After(Owner, Waitime, () => Set(StarTotals.Format(LevelProgressStore.GetTotalStars(), StarTotals.TotalLevels)));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Set(StarTotals.Format(0, StarTotals.Earlier));
        UpdateText();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (UpdateTextOnChange)
        {
            LevelProgressStore.StarUpdate += UpdateText;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LevelProgressStore.StarUpdate -= UpdateText;
    }
}
