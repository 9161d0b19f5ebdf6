/*
 * Puts the quest button on the map: locked or open by the player's highest level, wiggled by
 * QuestWiggleAnimator, and opening the quest dialog through DialogMapButton.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The map's way to the daily quest.</summary>
public sealed class QuestButton() : DialogMapButton<QuibQuestUI>(QuestScreen.Name)
{
    public static bool IsUnlocked => UnlockManager.Instance.MaxLevelUnlocked >= UnlockManager.QuestUnlockLevel;

    public static SceneObject Build()
    {
        var button = SideButton.Build("Quests", SpriteLoader.Instance.mapIcon.quest).Out(out SceneObject face, "Face");
        // The wiggle moves only the Face, so the padlock and the halo stay still.
        return button.With(new QuestButton()).With(new QuestWiggleAnimator { anim = face.Add(SideButton.Wiggle(face)) });
    }

    public override void OnClick()
    {
        base.OnClick();
        SideButton.ReportClick("MapQuest", "Quest");
        OpenDialog(dialog => dialog.SetActive(true));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The lock is set at each enable.
        Require<LockedLook>().Set(!IsUnlocked);
    }
}
