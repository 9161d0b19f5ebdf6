/*
 * Pictures one level from its ready text to its win or loss, with a bot taking the shots. Entries
 * wait for a named control or a state of the controller, and Settle then picks the moment in the
 * animation that follows. RunOutOfBalls is shared by the continue offer and the loss, which is the
 * same path left to run on until "Retry".
 */
namespace Fizzmoth.Tools;

/// <summary>A level in play, and the dialogs before and after it.</summary>
public sealed class PlayEntries : IGalleryEntries
{
    const int Level = 6;

    public IEnumerable<GalleryEntry> Entries =>
    [
        new("level", game =>
        {
            game.StartLevel(Level).Play(4);
            game.Wait(3);
            // Pressed and not released, so the picture is taken while the finger is still down.
            game.Press(700, 900);
        }),
        new("level-ready", game =>
        {
            game.OpenLevel(Level);
            game.Until(() => GameplayController.Instance.Refs.readyGoText.IsRunning);
        }) { Settle = 0.6f },
        new("level-combo", game =>
        {
            game.StartLevel(Level);
            GameplayController.Instance.SetComboCount(2, 14);
        }),
        new("level-paint-tray", game =>
        {
            game.StartLevel(Level);
            GameplayController.Instance.ActivateSplashBoost();
        }) { Settle = 3 },
        new("level-win", game =>
        {
            game.StartLevel(Level).Play();
            // Play without a count precedes this wait for the win's control; the four seconds of
            // Settle begin when it appears.
            game.Until("Next");
        }) { Settle = 4 },
        new("level-continue", RunOutOfBalls) { Settle = 1.4f },
        new("level-lose", game =>
        {
            RunOutOfBalls(game);
            game.Until("Retry");
        }),
        new("pre-level", game =>
        {
            // Two stars on level 1 are stored before the map loads, so its dialog shows a level
            // already won.
            LevelProgressStore.SetScore(1, LevelProgressStore.GetScoreForStar(1, 2));
            QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
            game.Until("MAP");
            LevelSelectController.ShowPlayDialog(1);
            game.Until("PlayLevel");
        }),
    ];

    static void RunOutOfBalls(HeadlessGame game)
    {
        var bot = game.StartLevel(Level);
        bot.Play(2);
        // Emptied after two shots so that the next one ends the level; the miss then keeps it from
        // being won, and the continue offer follows.
        GameplayController.Instance.remainBubbleShoot = 0;
        bot.Miss();
        game.Until("BuyContinue");
    }
}
