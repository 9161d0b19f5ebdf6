/*
 * Spawns a sidebar of buttons for previewing the photo screen and the unlock announcements. Each
 * announcement button draws a random value of its enum, after isReal has filtered out the values
 * that don't count as items, and passes it to the matching UnlockUI method.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Buttons that each announce a random item of one kind.</summary>
public class TestUnlockUI : Component
{
    protected override void OnCreate() => TesterControls.Sidebar(
        "AnnouncementTests",
        TesterControls.Button("Photo", () => PhotoUI.Instance.Show(canSharePhoto: true)),
        Announcing<CharacterTheme>("Witches", Extensions.IsSpecific, ui => ui.UnlockCharacterTheme),
        Announcing<RescueBirdTheme>("BabyBird", Extensions.IsFlyBird, ui => ui.UnlockBabyBirdTheme),
        Announcing<EnemyTheme>("Dragon", Extensions.IsSpecific, ui => ui.UnlockDragonTheme),
        Announcing<Animals>("Animals", Extensions.IsSpecific, ui => ui.UnlockAnimal)).Spawn(Owner);

    /// <summary>
    /// The announcement is a selector, not the method itself, so UnlockUI.Instance is looked up at
    /// the click and need not exist when the sidebar is built.
    /// </summary>
    static SceneObject Announcing<T>(string caption, Func<T, bool> isReal, Func<UnlockUI, Action<T, QuibPivot, bool>> announcement)
        where T : struct, Enum => TesterControls.Button(
            caption, () => announcement(UnlockUI.Instance)(QuibRandom.pickRandom([.. Enum.GetValues<T>().Where(isReal)]), QuibPivot.Middle, false));
}
