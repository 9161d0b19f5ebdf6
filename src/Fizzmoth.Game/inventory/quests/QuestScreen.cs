/*
 * Lays out the daily quest dialog and hands its widgets to a QuibQuestUI, which fills them with
 * the quest when it is enabled. Build makes the popup with its two footer buttons, then the help
 * line, the task rows and the reward panel. Row and Reward store their widgets in the component
 * they are given, so all are in place before it is attached to the root.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the dialog of <see cref="QuibQuestUI"/>, which opens whenever it is activated.</summary>
public static class QuestScreen
{
    public const string Name = "QuibQuestUI";

    /// <summary>
    /// Has to keep up with QuibQuestManager.MostTasks, now also 3, because a task without a row is
    /// not shown.
    /// </summary>
    const int Rows = 3;
    const float RowWidth = 820;

    public static SceneObject Build()
    {
        var ui = new QuibQuestUI();
        // Both footer buttons share one box. QuibQuestUI.CheckQuest shows one and hides the other.
        var popup = new Popup(Name, ID_QUEST)
        {
            Width = 940,
            Spacing = 16,
            Ribbon = Ribbon.Blue,
            Footer = Kit.Box(
                "Actions", 500, 150,
                Kit.Button("ClaimQuest", "", width: 500).Out(out ui.collectWinText).OnClick(ui.ClaimReward).Out(out ui.rewardButton),
                Kit.Button("NothingToClaim", "", Tone.Locked, 500).Out(out ui.collectedWinText).As(out ui.disabledButton)),
        };
        ui.disabledButton.Require<Button>().Interactable = false;
        // QuestButton does no more than activate the dialog, so the opening must play by itself.
        popup.Tweener.showOnEnable = true;
        var root = popup.Build(
        [
            Kit.Text(ID_QUEST_HELP_DESC, TextStyle.Note with { Size = 42 }, RowWidth),
            .. Enumerable.Range(1, Rows).Select(number => Row(number, ui)),
            Reward(ui),
        ]);
        // With its pivot at the top, the frame's position sets the upper edge, which is what
        // QuibQuestUI.PanelHeights holds.
        ui.popupPosition = popup.Panel.Parent!.Pivoted(Anchor.Top).Frame;
        // It is handed over inactive, and the button's SetActive(true) brings it up.
        return root.With(ui).Inactive();
    }

    static SceneObject Row(int number, QuibQuestUI ui)
    {
        var row = new QuibQuestTaskUI();
        // The order of adding decides the pairing: QuibQuestUI gives the first task to the first
        // row, and so on.
        ui.taskList.Add(row);
        // The whole plate and the info button inside it share one handler, so a tap on either
        // explains the task.
        return Kit.Plate($"Task{number}", "kit/card", RowWidth, 196).OnClick(row.OnClick).With(row).Holding(
            Kit.Icon(Icons.Star, 140).At(-312, 6).Out(out row.icon),
            Kit.Icon(Icons.Tick, 76).At(-260, -42).As(out row.doneMark),
            Kit.Text("", TextStyle.Body.Left with { Size = 42 }, 500, 84).At(36, 42).Out(out row.mission),
            Kit.ProgressBar("Progress", 500, 60, Tone.Green).At(36, -32).Out(out row.fill).Holding(
                Kit.Text("", TextStyle.LightSmall with { Size = 34 }, 440, 48).At(0, 2).Out(out row.progress)),
            Kit.RoundButton($"TaskInfo{number}", Icons.Info, size: 88).At(344, 4).OnClick(row.OnClick));
    }

    static SceneObject Reward(QuibQuestUI ui)
    {
        var reward = Kit.Plate("Prize", "kit/panel_dark", RowWidth, 290).Holding(
            Kit.Box("Light", 400, 262, Kit.Rays(520), Kit.Glow(300)).At(-190, 0).With(new Mask { CornerRadius = 40 }),
            Kit.Icon(Icons.Gem, 200).At(-190, 6).Out(out ui.rewardIcon).Moving(Motion.Bob),
            Kit.Text("", TextStyle.Title, 170, 100).At(-96, -72).Out(out ui.rewardQuantity),
            Kit.Text(ID_REWARD, TextStyle.Title with { Size = 64 }, 340, 90).At(200, 54),
            Kit.Plate("TimeLeft", "kit/pill", 320, 80).At(212, -52).Holding(
                Kit.Icon(Icons.Clock, 96).At(-142, 4),
                Kit.Text("", TextStyle.Light with { Size = 46 }, 230, 64).At(26, 0).Out(out ui.footerText)));

        // The time left reads left to right in every language, and its colour tag must reach the label unturned.
        ui.footerText.allowRTL = false;
        return reward;
    }
}
