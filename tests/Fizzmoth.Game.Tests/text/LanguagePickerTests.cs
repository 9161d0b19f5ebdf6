/*
 * Plays the language picker both alone on an empty stage and on top of the settings of a booted
 * game. Open builds the lone picker with the texts it needs; the other test reaches it by taps and
 * compares what is on screen with the language table.
 */
namespace Fizzmoth.Game.Tests.Text;

public class LanguagePickerTests
{
    [Fact]
    public void A_pick_closes_the_picker_is_marked_next_time_and_survives_being_killed()
    {
        using var profile = new TestProfile();
        FreshGame.Run(profile, game =>
        {
            var picker = Open(game);
            Assert.Equal(22, picker.GetAllInChildren<LanguageButton>().Count);
            Assert.Equal(["عربى"], picker.GetAllInChildren<Label>().Where(label => label.RightToLeft).Select(label => label.Text));

            game.Tap("Deutsch");
            game.Wait(1);
            Assert.Empty(picker.GetAllInChildren<LanguageButton>());

            picker.Show();
            Assert.Contains(picker.GetAllInChildren<Label>(), label => label.Text == "Sprache");
            // Single also fails when no button or more than one is marked as selected.
            Assert.Equal("DE", picker.GetAllInChildren<LanguageButton>().Single(button => button.selectedText.Owner.Active).Name);
            game.Kill();
        });
        FreshGame.Run(profile, _ => Assert.Equal("Deutsch", TextStrings.Instance.LanguageValue));
    }

    [Fact]
    public void A_pick_in_the_settings_relabels_everything_still_open() => FreshGame.Booted(game =>
    {
        game.Tap("Settings");
        game.Tap("Language");
        game.Tap("Deutsch");
        game.Wait(1);

        // Rows before ID_PLAY are left out. A text that reads the same in English and German is no
        // leftover, so the German cells are subtracted next.
        var english = Sight.Texts().Intersect(Localization.Instance.Rows.Skip((int)ID_PLAY).Select(row => row.GetStringData("EN")));
        Assert.Empty(english.Except(Localization.Instance.Rows.Skip((int)ID_PLAY).Select(row => row.GetStringData("DE"))));
        // Without this, a screen showing no table text at all would pass the check above.
        Assert.Contains("Verbinden", Sight.Texts());
    });

    static LanguagePopup Open(HeadlessGame game)
    {
        Layers.Define();
        var picker = new LanguagePopup();
        new SceneObject("Text").With(new TextStrings()).With(picker).Spawn();
        picker.Show();
        game.Wait(1);
        return picker;
    }
}
