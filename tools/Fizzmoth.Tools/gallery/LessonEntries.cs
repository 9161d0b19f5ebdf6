/*
 * Pictures lessons by opening a level and waiting for a sign that the lesson has begun, so Settle
 * is measured from that sign and not from the level's opening. Taught covers the plain case, where
 * the sign is the game pausing itself. The splash, the level-up hint and the dialog before a level
 * need progress, a boost or a tap first and have steps of their own. Help is reached through the
 * settings, as a player would.
 */
namespace Fizzmoth.Tools;

/// <summary>Each lesson in its level, and the help screens.</summary>
public sealed class LessonEntries : IGalleryEntries
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        Taught("aim", 1, 6.9f),
        Taught("cancel-aim", 1, 13.4f),
        Taught("rescue-birds", 2, 3.2f),
        Taught("swap", 4, 1),
        Taught("rebound", 5, 2.1f),
        Taught("bomb", 7, 2.8f),
        Taught("rainbow", 8, 2.1f),
        Taught("fireball", 76, 2.75f),
        Taught("snake", 349, 3.1f),
        Taught("new-bubble", 12, 1),
        Taught("new-bubble-spider", 97, 1),
        new("lesson-splash", OpenSplash) { Settle = 3 },
        new("lesson-splash-bottle", game =>
        {
            OpenSplash(game);
            // The tap goes to a point on the screen, not a named control, so it depends on the
            // layout and on the second allowed for it to settle.
            game.Wait(1);
            game.Tap(540, 400);
        }),
        .. PresentationGallery.InEachShape("lesson-spotlight", game =>
        {
            // Settle has no part in reaching the spotlight: the lesson's pause, the tap and the
            // wait for its dismiss control do that, in each screen shape.
            OpenLesson(game, 7);
            game.Tap("TryBoost");
            game.Until("DismissSpotlight");
        }),
        new("lesson-pre-level", game =>
        {
            // Unlocked before the map loads, so that level 30 is open when its dialog is asked
            // for.
            LevelProgressStore.SetUnlock(30);
            QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
            game.Until("MAP");
            LevelSelectController.ShowPlayDialog(30);
            game.Until("Spotlight");
        }),
        new("lesson-level-up", OfferLevelUp),
        new("lesson-level-up-offer", game =>
        {
            OfferLevelUp(game);
            game.Tap("DismissLevelUpHint");
        }) { Settle = 1.5f },
        new("help", OpenHelp),
        new("help-bubbles", game =>
        {
            OpenHelp(game);
            // Sets the scroll position directly, with no drag to simulate.
            Scenes.FindComponent<ScrollableItemsManager>()!.Require<ScrollView>().Position = 1;
        }),
        new("help-how-to-play", game =>
        {
            OpenHelp(game);
            game.Tap("HowToPlay");
        }) { Settle = 1.7f },
    ];

    /// <summary>
    /// Several lessons can share a level: "aim" and "cancel-aim" both open level 1 and are pictured
    /// 6.9 and 13.4 seconds after the pause.
    /// </summary>
    static GalleryEntry Taught(string name, int level, float seconds) => new("lesson-" + name, game => OpenLesson(game, level)) { Settle = seconds };

    static void OpenLesson(HeadlessGame game, int level)
    {
        game.OpenLevel(level);
        game.Until(() => GameplayController.Instance.gamePaused);
    }

    /// <summary>
    /// Progress and the free boost are set before the level opens, and the wait ends once the paint
    /// asks for a bubble.
    /// </summary>
    static void OpenSplash(HeadlessGame game)
    {
        LevelProgressStore.SetUnlock(56);
        BoostManager.Instance.AddFreeAwardedBoost(BoostType.Splash);
        game.OpenLevel(56);
        game.Until(() => GameplayController.Instance.Paint.WantsBubble);
    }

    static void OfferLevelUp(HeadlessGame game)
    {
        game.StartLevel(6);
        // Shows the hint directly, so the picture does not hang on the game deciding to offer it.
        Scenes.FindComponent<LevelUpBoostVisibility>()!.Show();
    }

    static void OpenHelp(HeadlessGame game)
    {
        LevelProgressStore.SetUnlock(60);
        game.Tap("Settings");
        game.Tap("Help");
        game.Until("HowToPlay");
    }
}
