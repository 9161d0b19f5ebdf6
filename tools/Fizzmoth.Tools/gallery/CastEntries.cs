/*
 * Lists the gallery's pictures of birds, musicians, dragons and flying creatures. Each entry
 * starts a real level, which returns once a shot can be taken, and then frees birds, swaps the
 * dragon or waits for a moment in the animation. Unlocks, theme, current level and the
 * second-attack flag are shared state that is not put back here.
 */
namespace Fizzmoth.Tools;

/// <summary>The level's figures in their places.</summary>
public sealed class CastEntries : IGalleryEntries
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        new("cast-birds", game =>
        {
            game.StartLevel(6);
            FreeBirds(1, 3, 5, 6);
            // The count must equal the number of birds freed above. A speech bubble ends the wait
            // sooner.
            game.Until(() => Scenes.FindComponent<SpeechBubble>().Exists() || GameplayAnimReporter.Instance.birdLanded == 4);
        }),
        .. MusicianTemplate.Themes.Skip(1).Select(theme => new GalleryEntry($"cast-musician-{(int)theme}", game =>
        {
            LevelProgressStore.SetUnlock(300);
            // The theme is set before the level starts, so that the level opens with it.
            BubbleThemeManager.Instance.SetTheme(theme);
            game.StartLevel(6);
        })),
        new("cast-dragon", game =>
        {
            game.StartLevel(20);
            FreeBirds(5);
            // Staggers the two birds, so that the wait below can end with one landed and the other
            // still on its way.
            game.Wait(1.8f);
            FreeBirds(6);
            game.Until(() => GameplayAnimReporter.Instance.birdLanded == 1);
        }) { Settle = 0.2f },
        new("cast-dragon-2", game => Confront(game, secondAttack: false)) { Settle = 4 },
        new("cast-dragon-3", game => Confront(game, secondAttack: true)) { Settle = 2 },
        new("cast-creatures", game =>
        {
            game.StartLevel(6);
            // Each pass wakes the owner of the current bird that is not alive. The loop steps no
            // frames, so waking must itself change Instance or its isAlive, or the loop would not
            // end.
            while (FlyingBird.Instance is { isAlive: false } bird)
            {
                bird.Owner.Active = true;
            }

            game.Until(() => FlyingBird.Instance!.IsHitByBubble(new Vector2(1, -0.5f)));
        }) { Settle = 0 },
    ];

    /// <summary>Brings in the dragons of a double-boss level without playing its first board.</summary>
    static void Confront(HeadlessGame game, bool secondAttack)
    {
        game.StartLevel(20);
        // This must follow StartLevel, which sets the current level itself. The flag below is
        // likewise set before the dragon is picked.
        GlobalData.SetCurrentLevel(UnlockManager.DRAGON_DOUBLE_BOSS_GAP);
        LevelSelectController.IsSecondWitchAttack = secondAttack;
        LevelCharacterManager.Instance.PickDragon();
        GameplayAnimReporter.Instance.GameStarting();
    }

    static void FreeBirds(params int[] themes)
    {
        foreach (var theme in themes)
        {
            // Spreads the birds by theme around the middle: theme 1 starts at x = -0.8, theme 3 at
            // 0 and theme 6 at 1.2.
            LevelCharacterManager.SpawnBabyBirdAt(new Vector2((theme - 3) * 0.4f, 1), (RescueBirdTheme)theme);
        }
    }
}
