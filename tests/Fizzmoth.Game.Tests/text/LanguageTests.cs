/*
 * Covers how the language is chosen and stored, and how text components follow it. Most tests run
 * on an empty stage, switch with TextStrings.Initialize and read components made by Labels.Spawn.
 * For Arabic they compare two views of one text: what the label holds, turned round for layout
 * from the right, and what Get or Shown reads back in order.
 */
namespace Fizzmoth.Game.Tests.Text;

public class LanguageTests
{
    /// <summary>
    /// A region is dropped (pt_BR gives PT) unless it has a code of its own (zh_TW), and a locale
    /// with no match, such as pl_PL, gives EN. The second run, under fr_FR, must still answer with
    /// the first run's code.
    /// </summary>
    [Theory]
    [InlineData("pt_BR", "PT"), InlineData("zh_TW", "ZH-TW"), InlineData("zh", "ZH-CN"), InlineData("nb_NO", "NO"), InlineData("pl_PL", "EN")]
    public void Only_the_first_start_follows_the_system(string locale, string code)
    {
        using var profile = new TestProfile();
        foreach (var system in new[] { locale, "fr_FR" })
        {
            profile.Options = profile.Options with { Locale = system };
            FreshGame.Run(profile, _ => Assert.Equal(code, TextStrings.Instance.LanguageCode));
        }
    }

    [Fact]
    public void A_stored_value_that_is_no_code_means_English()
    {
        using var profile = new TestProfile().WithPref(TextStrings.PP_KEY, "de");
        FreshGame.Run(profile, _ =>
        {
            // The order of these checks matters: the text is empty until IsEnglish has been asked,
            // and "Play" afterwards.
            Assert.Equal("", TextStrings.Get(ID_PLAY));
            Assert.True(TextStrings.Instance.IsEnglish());
            Assert.Equal("Play", TextStrings.Get(ID_PLAY));
        });
    }

    [Fact]
    public void A_choice_changes_every_label_at_once() => FreshGame.Run(_ =>
    {
        var strings = TextStrings.Instance;
        var early = new FmtG2UText { rowId = nameof(ID_GET_GOLD) };
        var dormant = new SceneObject("Early").With(new Label()).With(early);
        // Set before the label is spawned, this text must outlast the spawning and give way to the
        // row's only when the language changes.
        early.Set("Set by code");
        dormant.Spawn();
        var plain = Labels.Spawn(new G2UText { rowId = nameof(ID_PLAY), append = "!" });
        var joined = Labels.Spawn(new MultiTagG2UText { rowIds = [nameof(ID_YES), nameof(ID_NO)], semiColon = true });
        var english = Labels.Spawn(new EnglishOnly());
        Assert.Equal(["Set by code", "Play!", "Yes: No"], [early.Get(), plain.Get(), joined.Get()]);

        strings.Initialize("DE");
        Assert.Equal(["Hol dir 5 Münzen", "Spielen!", "Ja: Nein"], [early.Get(), plain.Get(), joined.Get()]);
        Assert.False(english.Owner.Active);

        strings.Initialize("EN");
        // The component has to notice the change back although its own object was inactive by
        // then.
        Assert.True(english.Owner.Active);
    });

    [Fact]
    public void A_dialog_built_with_an_Arabic_text_lays_it_out_from_the_right() => FreshGame.Booted(_ =>
    {
        TextStrings.Instance.Initialize("AR");
        var dialog = QuibDialog.Instance.Show(TextStrings.Get(ID_RATE_TEXT_6), TextStrings.Get(ID_RATE));

        // Empty texts are skipped, and the check passes if none is left; the next one makes sure
        // that the description is there.
        Assert.All(dialog.GetAllInChildren<QuibText>().Where(text => text.Get() != ""), text => Assert.True(text.GetRTL(), text.Get()));
        Assert.Equal(TextStrings.Get(ID_RATE_TEXT_6), dialog.descriptionTxt.Get());
    });

    /// <summary>
    /// A stretch without Arabic letters is reversed whole, so "Level 12" becomes "21 leveL", while
    /// between Arabic letters only 120 turns into 021. Arabic number separators become a comma and
    /// a point, and &lt;BR&gt; a line break, which is why the text read back can differ from the
    /// one set.
    /// </summary>
    [Theory]
    [InlineData("Level 12", "21 leveL", "Level 12")]
    [InlineData("ب 120 ب", "ب 021 ب", "ب 120 ب")]
    [InlineData("12\u066C345\u066B6", "6.543,21", "12,345.6")]
    [InlineData("ب.<BR>ب 12", "ب.\nب 21", "ب.\nب 12")]
    public void Arabic_labels_get_their_digits_turned_round(string text, string onLabel, string readBack) => FreshGame.Run(_ =>
    {
        TextStrings.Instance.Initialize("AR");
        var rich = Labels.Spawn(new QuibText());
        var exempt = Labels.Spawn(new QuibText { allowRTL = false });
        rich.Set(text);
        exempt.Set(text);

        Assert.Equal((true, onLabel, readBack), (rich.GetRTL(), rich.Label!.Text, rich.Get()));
        Assert.Equal((false, text), (exempt.GetRTL(), exempt.Label!.Text));
    });

    [Fact]
    public void A_score_written_later_onto_an_Arabic_label_still_reads_in_order() => FreshGame.Run(_ =>
    {
        TextStrings.Instance.Initialize("AR");
        var score = Labels.Spawn(new TweenNumber());
        score.Set(TextStrings.Get(ID_SCORE));
        var label = score.Label!;
        // Written to the label directly, past the component's Set, so the turning must happen here
        // too.
        label.Show("3945");

        // The label lays its glyphs out from the right, so it must hold them turned round to show 3945.
        Assert.Equal((true, "5493", "3945"), (score.GetRTL(), label.Text, label.Shown()));
    });
}
