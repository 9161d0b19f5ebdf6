/*
 * Plays dialogs and toasts in a booted game and checks what the player's taps, the back key, a
 * countdown or a scene change make of them. Most tests pass a freshly shown dialog to AnswersOf,
 * then let game time run with Wait or Until and compare the labels gathered so far. The list must
 * be hooked up before anything closes the dialog, because it only fills as closings are reported.
 */
using Fizzmoth.Tools;

namespace Fizzmoth.Game.Tests.Foundation;

public class DialogTests
{
    [Fact]
    public void A_message_has_a_button_for_each_label_and_reports_the_one_pressed() => FreshGame.Booted(game =>
    {
        // Of the four labels the empty one and the null get no button, which leaves A and B.
        var dialog = QuibDialog.Instance.Show("Body", "Title", ["A", "", null, "B"]);
        var answers = AnswersOf(dialog);
        // The static event is heard ahead of the dialog's own subscribers, so "Body:B" stands
        // before "B" although AnswersOf subscribed first.
        QuibDialog.Closed += (body, label) => answers.Add($"{body}:{label}");
        game.Wait(1);
        Assert.Equal(2, dialog.GetAllInChildren<QuibDialogButton>().Count);

        // A tap at this spot answers nothing: the only answers expected below come from B.
        game.Tap(540, 960);
        game.Tap("B");
        game.Wait(1);
        Assert.Equal(["Body:B", "B"], answers);
        Assert.False(dialog.Exists());
    });

    [Theory]
    [InlineData(false, "Yes"), InlineData(true, "No")]
    public void The_countdown_answers_unless_the_player_did_so_at_the_last_moment(bool pressNo, string expected) => FreshGame.Booted(game =>
    {
        var answers = AnswersOf(QuibDialog.Instance.ShowExitDialog(
            "Quit?", "", "Yes", "No", autoClose: true, duration: 4, pressedButtonText: "Yes"));
        // At 3.8 of 4 seconds 0.2 are left, and the text shows them rounded up to 1.
        game.Wait(3.8f);
        Assert.Contains("Quit?   1", Sight.Texts());
        if (pressNo)
        {
            game.Tap("No");
        }
        // This runs past the fourth second, so a countdown still alive after No was pressed would
        // add a second answer.
        game.Wait(1);
        Assert.Equal([expected], answers);
    });

    [Fact]
    public void The_back_key_closes_the_newest_dialog_only_and_one_without_a_close_button_swallows_it() => FreshGame.Booted(game =>
    {
        var below = AnswersOf(QuibDialog.Instance.Show("Below"));
        var question = AnswersOf(QuibDialog.Instance.ShowExitDialog("Sure?", "", "Yes", "No", showClose: false));
        var above = AnswersOf(QuibDialog.Instance.Show("Above"));
        // The first press closes "Above" with an empty label; the second meets the question, which
        // stays open and keeps the press from "Below".
        for (var press = 0; press < 2; press++)
        {
            game.Wait(1);
            game.Back();
        }
        Assert.Equal([""], above);
        Assert.Empty(question);
        Assert.Empty(below);
    });

    [Fact]
    public void A_spotlight_is_the_one_way_out_of_its_dialog() => FreshGame.Booted(game =>
    {
        var dialog = QuibDialog.Instance.Show("Tap there", showClose: false, icon: Icons.Star);
        var answers = AnswersOf(dialog);
        dialog.ShowOverlayButton(new SceneObject().At(-1.5f, -3.2f).Spawn().Transform, () => answers.Add("tapped"));
        game.Wait(1);
        game.Tap(1000, 60);
        Assert.Empty(answers);

        game.Tap("Spotlight");
        game.Wait(1);
        // The button's own action runs first, then the dialog closes with an empty label.
        Assert.Equal(["tapped", ""], answers);
        Assert.False(dialog.Exists());
    });

    [Fact]
    public void A_scene_change_ends_a_question_and_the_toast_on_screen_but_no_message_and_no_waiting_toast() => FreshGame.Booted(game =>
    {
        var message = QuibDialog.Instance.Show("Stays");
        var answers = AnswersOf(QuibDialog.Instance.ShowExitDialog("Goes", "", "Yes", "No"));
        QuibToast.Instance.Show("First");
        QuibToast.Instance.Show("Second");
        // "First" has to be on screen before the scene changes, so that "Second" is still waiting.
        game.Until("First");

        QuibSceneManager.LoadSceneAsync(Constants.Levels.MENU);
        game.Until("Second", seconds: 1);
        Assert.Equal(["Scene changed, hence closing popup"], answers);
        Assert.True(message.Exists());
    });

    [Theory]
    [InlineData(ID_BOOST_BOMB_WASTE, false), InlineData(ID_PLAY, true)]
    public void Only_the_complaint_about_a_boost_is_not_repeated(Localization.rowIds id, bool repeats) => FreshGame.Booted(game =>
    {
        Time.Scale = 0;
        QuibToast.Instance.Show(TextStrings.Get(id), 1);
        game.Until(QuibToast.Instance.IsVisible);
        QuibToast.Instance.Show(TextStrings.Get(id), 1);
        // Two seconds outlast the first showing even with game time stopped, so a toast visible
        // now is the repeated one.
        game.Wait(2);
        Assert.Equal(repeats, QuibToast.Instance.IsVisible());
    });

    static List<string> AnswersOf(IQuibDialog dialog)
    {
        var answers = new List<string>();
        dialog.SubscribeClosed(answers.Add);
        return answers;
    }
}
