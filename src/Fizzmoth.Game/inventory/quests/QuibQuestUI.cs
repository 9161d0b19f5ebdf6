/*
 * Shows the active quest and lets the player claim its reward. Enabling renews a quest that is out
 * of its day and forces a redraw. After that each update compares the shown quest with the
 * manager's, redraws the rows if it is another object, and refreshes the time left. CheckQuest
 * draws what depends on the claim, and runs after each redraw and each claim.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The dialog that lists the day's tasks, and pays the reward once all of them are done.</summary>
public sealed class QuibQuestUI : QuibUpdater
{
    /// <summary>Where the panel's top edge lies with one, two and three tasks.</summary>
    static readonly float[] PanelHeights = [430, 530, 660];

    public List<QuibQuestTaskUI> taskList = [];
    public Image rewardIcon = null!;
    public QuibText rewardQuantity = null!;
    public Button rewardButton = null!;
    public SceneObject disabledButton = null!;
    public QuibText collectWinText = null!;
    public QuibText collectedWinText = null!;
    public QuibText footerText = null!;
    public Frame popupPosition = null!;

    // The quest on show: a resume after four in the morning replaces the active one under the open dialog.
    QuibQuest? shown;

    static QuibQuest Quest => QuibQuestManager.Instance.ActiveQuest;

    static bool CanClaim => Quest.IsCompleted() && !Quest.IsAwarded;

    public void ClaimReward()
    {
        QuibQuestManager.Instance.Claim(null);
        // The claim changes the same quest object, which QuibUpdate would not notice, so the
        // buttons are redrawn here.
        CheckQuest();
    }

    public void CheckQuest()
    {
        rewardButton.Interactable = rewardButton.Owner.Active = CanClaim;
        disabledButton.Active = !CanClaim;
        var caption = TextStrings.Get(Quest.IsAwarded ? ID_AWARDED : ID_COLLECT);
        collectWinText.Set(caption);
        collectedWinText.Set(caption);
        // One task picks index 0 and so 430, three pick 660. The clamp keeps other counts in the
        // table: 0 gives 430 and 5 gives 660.
        popupPosition.AnchoredPosition = new Vector2(0, PanelHeights[Math.Clamp(Quest.tasks.Count, 1, PanelHeights.Length) - 1]);
        rewardIcon.Sprite = SpriteLoader.Instance.GetQuestGiftIcon(Quest.reward.type);
        // A stored quantity below 1 is shown as 1.
        rewardQuantity.Set($"{Math.Max(1, Quest.reward.quantity)}");
    }

    public void EnsureTaskItems(int tasks)
    {
        if (tasks > taskList.Count)
        {
            // Only logs. ShowTasks pairs rows and tasks until either runs out, so extra tasks are
            // left off.
            QuibLog.Error($"Quest have more than planned [{taskList.Count}] items :{tasks}");
        }
    }

    public void DeActiveAll() => taskList.ForEach(row => row.SetActive(false));

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Quest.IsActive())
        {
            QuibQuestManager.Instance.Initialize();
        }

        // The quest may be the same object with higher counters since the last opening, so
        // forgetting it makes QuibUpdate redraw.
        shown = null;
        QuibUpdate();
    }

    protected override void QuibUpdate()
    {
        if (shown != Quest)
        {
            ShowTasks();
        }

        footerText.Set($"<color=#FEB534FF>{Quest.GetTimeRemaining().ToQuibString()}</color>");
    }

    void ShowTasks()
    {
        shown = Quest;
        // Rows beyond the task count must not stay from the quest shown before, as only paired
        // rows are turned on again.
        DeActiveAll();
        EnsureTaskItems(shown.tasks.Count);
        foreach (var (row, task) in taskList.Zip(shown.tasks))
        {
            row.Initialize(task);
        }

        CheckQuest();
    }
}
