namespace Fizzmoth.Game.Levels;

/// <summary>A label with the stars earned out of those within reach.</summary>
public class TotalStarsCounter : QuibText
{
    /// <summary>Long enough for an opening gate's stars to arrive.</summary>
    const float NewWorldWait = 5f;

    public bool UpdateTextOnChange;
    public float Waitime;

    public void UpdateText()
    {
        if ((LevelSelectController.NewUnlockedLevel - 1) % UnlockManager.WORLD_SIZE == 0)
        {
            Waitime = NewWorldWait;
        }

        Tween.After(Owner, Waitime, () => Set(StarTotals.Format(LevelProgressStore.GetTotalStars(), StarTotals.TotalLevels)));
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
