/*
 * Covers the collection popup, where themes are browsed and chosen, and the blinkers that animate
 * theme pictures. The popup is opened once directly on the map and once through a level's
 * settings, where the choice must be stored and play must carry on afterwards.
 */
namespace Fizzmoth.Game.Tests;

public sealed class CollectionTests
{
    [Theory]
    [InlineData(30, "Musicians", 4, 1), InlineData(45, "Musicians", 5, 3), InlineData(45, "Birds", 8, 0)]
    [InlineData(50, "Dragons", 4, 3), InlineData(45, "Creatures", 8, 0), InlineData(45, "Instruments", 6, 3)]
    public void A_tab_goes_round_its_items_and_lets_only_unlocked_ones_be_chosen(int level, string tab, int items, int choosable)
    {
        using var profile = Player.With(level: level);
        Player.OnMap(profile, game =>
        {
            var ui = ThemeUI.Instance;
            ui.Show();
            // A second Show straight after the first must not upset the popup or list its items
            // twice.
            ui.Show();
            game.Wait(1);
            game.Tap(tab + "Tab");
            List<string> names = [];
            var offered = 0;
            // Stepping back ends when a name comes round again, so the tab must wrap and names
            // must be distinct for the count to be right. An item counts as choosable if it shows
            // either the button to select it or the mark that it is selected.
            while (!names.Contains(ui.nameText.Get()))
            {
                names.Add(ui.nameText.Get());
                offered += ui.selectObj.Active || ui.selectedObj.Active ? 1 : 0;
                game.Tap("PrevItem");
            }

            Assert.Equal((items, choosable), (names.Count, offered));
            Assert.DoesNotContain("", names);
        });
    }

    [Fact]
    public void An_instrument_chosen_from_a_levels_settings_is_stored_and_the_level_goes_on()
    {
        using var profile = Player.With(level: 30);
        FreshGame.Booted(profile, game =>
        {
            var bot = game.StartLevel(4);
            foreach (var control in new[] { "Settings", "BubbleSound", "NextItem", "SelectItem" })
            {
                game.Tap(control);
                game.Wait(0.6f);
            }

            Assert.Equal((int)InstrumentTheme.Tabla, Prefs.GetInt("InstrumentTheme"));
            Assert.True(ThemeUI.Instance.selectedObj.Active);
            // Two popups lie over the level, the collection on top of the settings, and both must
            // be closed before a shot can be made.
            for (var popups = 2; popups > 0; popups--)
            {
                game.Back();
                game.Wait(1);
            }

            var shots = GameplayController.Instance.remainBubbleShoot;
            // A single miss that lowers the count by exactly one shows that the level takes input
            // again.
            bot.Miss(1);
            Assert.Equal(shots - 1, GameplayController.Instance.remainBubbleShoot);
        });
    }

    [Fact]
    public void A_blinker_finds_the_frames_of_its_theme_and_flips_through_them() => FreshGame.Booted(game =>
    {
        ResourceImageBlinker[] blinkers =
            [new CharacterThemeImageBlinker { me = CharacterTheme.PlrCharacter_2 }, new DragonImageBlinker { me = EnemyTheme.Boss }];
        foreach (var blinker in blinkers)
        {
            Kit.Icon(null, 100).With(blinker).Spawn();
            HashSet<Sprite?> seen = [];
            for (var step = 0; step < 180; step++)
            {
                game.Step();
                seen.Add(blinker.Get());
            }

            Assert.True(blinker.images.Length > 1);
            // Equal sets mean that no frame was skipped and no foreign one shown. The icon starts
            // with no picture, so a blinker that left it empty for a step would fail too.
            Assert.Equal(blinker.images.ToHashSet<Sprite?>(), seen);
        }
    });
}
