namespace Fizzmoth.Game.Levels;

/// <summary>Places the player's icon on the map, and walks it to a newly unlocked level.</summary>
sealed class PlayerIconMover(SceneObject icon, MapWorldManager worlds, WhatsNextButton whatsNext)
{
    /// <summary>The icon stands where its move starts, or has left from there.</summary>
    public bool IsPlaced { get; private set; }

    public IEnumerator<Wait> UpdatePlayerIcon()
    {
        SelectLevel? button;
        do
        {
            button = worlds.GetLevelButton(UnlockManager.Instance.MaxLevelUnlocked);
            yield return Wait.EndOfFrame;
        }
        while (!button.Exists());

        icon.Transform.Position = button.Transform.Position;
    }

    public IEnumerator<Wait> UnlockingAnimations()
    {
        LevelSelectController.NeedUpdateMoveSquirrelIcon = false;
        LevelSelectController.FinishedMoveSquirrelIcon = false;
        var start = LevelSelectController.LastVisit = Math.Clamp(LevelSelectController.LastVisit, 1, LevelSelectController.MAXLEVEL);

        // Placed by the loader's answer, so that the icon stands there before the camera, which asks next, looks for it.
        worlds.GetLevelAsync(start, button =>
        {
            icon.Transform.Position = button?.Transform.Position ?? icon.Transform.Position;
            IsPlaced = true;
        });
        yield return Wait.Until(() => IsPlaced);

        whatsNext.SetWhatsNextPosition();
        yield return Wait.Until(ShowAdPopup.Instance.CanMoveLevelIndicator);
        yield return Wait.For(MovingIcon());
    }

    IEnumerator<Wait> MovingIcon()
    {
        yield return Wait.Seconds(0.2f);
        yield return Wait.Until(TouchScroller.IsEnabled);

        var level = LevelSelectController.NewUnlockedLevel;

        MoveMeToTourney.Beginanim = true;
        QuibLog.Info("MovingIcon on map to: " + level);
        if (level is >= 1 and <= LevelSelectController.MAXLEVEL)
        {
            worlds.GetLevelAsync(level);
            yield return Wait.Until(() => worlds.IsLevelLoaded(level));
            if (worlds.GetLevelButton(level) is { } button)
            {
                yield return Wait.Seconds(TravelTo(button.Transform.Position) + 0.3f);
            }
        }

        yield return Wait.Until(TouchScroller.IsEnabled);
        LevelSelectController.FinishedMoveSquirrelIcon = true;
    }

    /// <summary>Starts the move and answers how long it takes.</summary>
    float TravelTo(Vector2 destination)
    {
        var distance = Vector2.Distance(icon.Transform.Position, destination);
        var seconds = Math.Clamp(distance / LevelSelectController.LEVEL_INDICATOR_SPEED, 0.4f, 4f) * PreLevelPopUp.DelayMulti();

        MoveMeToTourney.TravelTime = seconds;
        icon.Require<MovingQueue>().moveTo(destination, seconds, false, null);
        return seconds;
    }
}
