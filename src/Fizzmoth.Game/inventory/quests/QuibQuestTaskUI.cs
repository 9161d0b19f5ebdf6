/*
 * Shows one quest task as icon, text, progress bar and tick, and keeps its explanation for a later
 * tap. QuibQuestUI hides all rows first, and Initialize turns this one on again.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>One task's row in the quest dialog. A tap on it explains the task.</summary>
public sealed class QuibQuestTaskUI : Component
{
    public Image icon = null!;
    public QuibText mission = null!;
    public QuibText progress = null!;
    public ProgressBar_Controller fill = null!;
    public SceneObject doneMark = null!;

    string infoMessage = "";

    public void Initialize(QuibQuestTask task)
    {
        SetTaskData(task);
        var done = task.IsCompleted();
        // The cast keeps the fraction, so 150 of 300 gives 0.5 and not 0. Finished tasks skip the
        // division, which also covers a target of zero.
        fill.CurValue = done ? 1 : (float)task.counter / task.endCounter;
        progress.Set(done ? TextStrings.Get(ID_COMPLETED) : $"{task.counter}/{task.endCounter}");
        doneMark.Active = done;
        Owner.Active = true;
    }

    public void SetTaskData(QuibQuestTask task)
    {
        var wording = TaskWording.Of(task);
        icon.Sprite = wording.Icon ?? SpriteLoader.Instance.mapIcon.quest;
        mission.Set(wording.Mission);
        infoMessage = wording.Info;
    }

    public void OnClick()
    {
        // The explanation opens only on the map.
        if (Constants.Levels.IsMap())
        {
            QuibDialog.Instance.Show(infoMessage, TextStrings.Get(ID_QUEST_INFO), icon: icon.Sprite);
        }
    }
}
