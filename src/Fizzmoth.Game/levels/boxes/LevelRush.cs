/*
 * Plays the sequence that carries the player over a run of levels, and completes it later if it
 * was broken off. Play marks the rush unfinished, unlocks the last level, gives the gifts, awards
 * the stars one level at a time and then marks it finished. FinishIfCutOff reads that mark and
 * writes the remaining progress without animation or gifts.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>What the box of level 15 does in place of paying gems: three gifts, then three stars on every level up to the first dragon.</summary>
static class LevelRush
{
    public const int BoxLevel = AppConfig.SkipLevelFrom - 1;

    /// <summary>
    /// This level is unlocked but gets no stars. With a first skipped level of 16 and a count of 4
    /// it would be 20, and levels 16 to 19 would be starred.
    /// </summary>
    const int LastLevel = AppConfig.SkipLevelFrom + AppConfig.SkipLevelCount;
    const string StatusKey = "LR_UNLOCK_STATUS";
    const string Unfinished = "N";
    const string Finished = "Y";

    public static IEnumerator<Wait> Play(MapAchievementBox box, Action? onFinished)
    {
        var shade = box.overlayBG.Require<Image>();
        box.overlayBG.Active = true;
        yield return Wait.Step;

        // Written before any progress, so that a break at any later point is noticed by
        // FinishIfCutOff.
        Prefs.SetString(StatusKey, Unfinished);
        LevelProgressStore.SetUnlock(LastLevel);

        var giftsLanded = false;
        GiftManager.Instance.GiveGiftInSequence(AppConfig.LevelRushGifts, box.Transform.Position, 2.9f, () => giftsLanded = true);
        // The gifts report through a callback, and the lightning must not start until the last has
        // landed.
        yield return Wait.Until(() => giftsLanded);
        yield return Wait.Seconds(1);

        shade.Color = Color.Clear;
        box.thunderEffectUp.Spawn(box.Owner);
        yield return Wait.Seconds(1.25f);

        for (var level = AppConfig.SkipLevelFrom; level <= LastLevel; level++)
        {
            var button = MapWorldManager.Instance.GetLevelButton(level)!;
            if (level < LastLevel)
            {
                box.thunderEffect.Spawn(button.Owner);
                BaseManager.Instance.CreatePlayAudioObject(BaseManager.Instance.sfxBoosts.bomb, 0.5f);
                yield return Wait.Seconds(0.1f);
                AwardThreeStars(level);
            }
            else
            {
                LevelSelectController.NewUnlockedLevel = LastLevel;
            }

            button.SetLevel();
            yield return Wait.Seconds(0.5f);
            Scenes.FindComponent<TotalStarButton>()?.Show();
        }

        QueueLastLevel();
        foreach (var whatsNext in Scenes.FindComponents<WhatsNextButton>())
        {
            whatsNext.UpdateWhatsNext();
        }

        // Marked finished only once the stars and the queued level are set; a break before this
        // leads to the repair.
        Prefs.SetString(StatusKey, Finished);
        onFinished?.Invoke();
        yield return Wait.Step;
        box.overlayBG.Active = false;
    }

    public static void FinishIfCutOff()
    {
        // A player who has not begun the rush has no such mark, and one who completed it has the
        // other, so neither is touched.
        if (Prefs.GetString(StatusKey) == Unfinished)
        {
            SetLevelStar();
            Prefs.SetString(StatusKey, Finished);
        }
    }

    static void SetLevelStar()
    {
        // Runs over the whole range, including levels already starred before the break.
        for (var level = AppConfig.SkipLevelFrom; level < LastLevel; level++)
        {
            AwardThreeStars(level);
        }

        if (LevelSelectController.HasInstance)
        {
            LevelProgressStore.SetUnlock(LastLevel);
            QueueLastLevel();

            // A move that was cut off with the rush is replayed, and must end where the rush would have.
            if (LevelSelectController.NewUnlockedLevel == AppConfig.SkipLevelFrom)
            {
                LevelSelectController.NewUnlockedLevel = LastLevel;
            }

            LevelSelectController.Instance.SetIconAtLevel();
        }
    }

    /// <summary>
    /// Three stars are recorded as a score, the one the level asks for its third star.
    /// </summary>
    static void AwardThreeStars(int level) => LevelProgressStore.SetScore(level, LevelProgressStore.GetScoreForStar(level, 3));

    static void QueueLastLevel()
    {
        GlobalData.SetCurrentLevel(LastLevel);
        LevelSelectController.QueuedLevel = LastLevel;
    }
}
