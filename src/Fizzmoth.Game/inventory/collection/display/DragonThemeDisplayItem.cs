/*
 * Shows one dragon and, while it is locked, the object that marks the lock. Enabling it either
 * switches it off, if it is locked and unlockedOnly is set, or has Validate find a child skeleton
 * or spawn one from the template under PathOf(me).
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>A dragon's figure, which is made when it is first shown.</summary>
public sealed class DragonThemeDisplayItem : Component
{
    public EnemyTheme me;
    public bool unlockedOnly;
    public SceneObject? lockOnlyObj;
    public Skeleton? item;

    public static string PathOf(EnemyTheme dragon) => "CharacterUI/Enemies/" + dragon;

    /// <summary>
    /// Themes that are neither specific nor Random have no name to show and give an empty text.
    /// </summary>
    public static string GetName(EnemyTheme dragon) => dragon.IsSpecific() || dragon == EnemyTheme.Random ? dragon.GetName() : "";

    public void Validate() => item ??= GetInChildren<Skeleton>(true) ?? Templates.Spawn(PathOf(me), Owner).GetInChildren<Skeleton>(true);

    protected override void OnEnable()
    {
        var locked = !UnlockManager.Instance.IsUnlocked(me);
        lockOnlyObj.SetActive(locked);
        if (locked && unlockedOnly)
        {
            Owner.Active = false;
        }
        else
        {
            Validate();
        }
    }
}
