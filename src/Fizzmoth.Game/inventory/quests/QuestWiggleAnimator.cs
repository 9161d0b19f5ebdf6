namespace Fizzmoth.Game.Inventory;

/// <summary>Wiggles the quest button while a finished quest waits to be claimed.</summary>
public sealed class QuestWiggleAnimator : QuibUpdater
{
    public required Animator anim;

    protected override void QuibUpdate()
    {
        var quest = QuibQuestManager.Instance.ActiveQuest;
        var wanted = quest.IsCompleted() && !quest.IsAwarded && QuestButton.IsUnlocked;
        if (wanted != anim.Enabled)
        {
            anim.SetWiggling(wanted);
        }
    }
}
