/*
 * Runs the text components that change over time, on labels 300 wide with a font size of 60. Each
 * test lets game time pass with Wait, or calls the component directly, and reads the label at
 * chosen moments, so the expected values depend on the components' speeds.
 */
namespace Fizzmoth.Game.Tests.Text;

public class TextEffectTests
{
    [Fact]
    public void A_group_shares_its_smallest_size_and_grows_back_when_the_long_text_goes() => FreshGame.Run(game =>
    {
        QuibUpdateManager.Instance.Initialize();
        var brief = Labels.Spawn(new QuibText(), "OK");
        var wordy = Labels.Spawn(new QuibText(), "Einstellungen");
        var smallest = wordy.GetBestFitFontSize();
        brief.Owner.Add(new TextGroup());
        wordy.Owner.Add(new TextGroup());
        game.Wait(0.1f);
        // The long word must really have been shrunk below 60, or the short label's matching size
        // would prove nothing.
        Assert.InRange(smallest, 1, 59);
        Assert.Equal(smallest, brief.Label!.FittedSize);

        wordy.Set("Ja");
        game.Wait(0.1f);
        Assert.Equal(60, brief.Label.FittedSize);
    });

    [Fact]
    public void A_tap_finishes_the_line_being_typed_and_the_next_moves_on() => FreshGame.Run(game =>
    {
        var label = Labels.Spawn(new QuibText());
        var typist = label.Owner.Add(new AnimatedText { quibText = label });
        typist.Initialize(["abcd🎧fghi", "Last"]);
        var index = -1;

        Assert.False(typist.UpdateText(ref index));
        game.Wait(0.82f);
        Assert.Equal("abcd", label.Get());

        (bool, string) Tap() => (typist.UpdateText(ref index), label.Get());
        // No time passes between the taps: the first completes the line, the second moves to
        // "Last", and from the third on true says that no line is left, with the text staying.
        Assert.Equal([(false, "abcd🎧fghi"), (false, "Last"), (true, "Last"), (true, "Last")], [Tap(), Tap(), Tap(), Tap()]);
    });

    [Fact]
    public void Cycling_texts_are_typed_held_and_erased_in_turn() => FreshGame.Run(game =>
    {
        TextStrings.Instance.Initialize("EN");
        var label = Labels.Spawn(new AnimateG2UTexts { rowIds = [ID_YES, ID_PLAY] });
        // The waits add up, so the label is read after 2, 6 and 10 seconds; the last reading shows
        // the cycle starting over.
        foreach (var (seconds, shown) in new[] { (2f, "Yes"), (4f, "Play"), (4f, "Yes") })
        {
            game.Wait(seconds);
            Assert.Equal(shown, label.Get());
        }
    });

    [Fact]
    public void A_number_counts_up_to_itself() => FreshGame.Run(game =>
    {
        var label = Labels.Spawn(new TweenNumber(), "21000");
        game.Wait(1.5f);
        // Halfway through a count of about 3 seconds the value is near 10,500. At 7,000 a second,
        // the leeway of 200 is less than 0.03 seconds.
        Assert.InRange(int.Parse(label.Get()), 10300, 10700);
        game.Wait(1.6f);
        Assert.Equal("21000", label.Get());
    });

    [Fact]
    public void The_page_behind_a_countdown_is_one_ahead_until_zero_has_passed() => FreshGame.Run(_ =>
    {
        var (front, behind) = (Labels.Spawn(new QuibText()), Labels.Spawn(new QuibText()));
        var copy = behind.Owner.Add(new CopyText { FromText = front, ToText = behind });
        // The same copy goes through the rows in order, and its answer depends on the one before:
        // the first 0 gives 1, the second an empty page. A text that is no number gives 9.
        foreach (var (count, shown) in new[] { ("soon", "9"), ("1", "2"), ("0", "1"), ("0", "") })
        {
            front.Set(count);
            copy.ChangeNow();
            Assert.Equal(shown, behind.Get());
        }
    });
}
