/*
 * Looks after one musician's figure and places it for either of two screens. Enabling the object
 * switches it straight off again when unlockedOnly is set and the musician is locked; otherwise
 * Validate makes sure that there is a skeleton. Show places the figure first and then runs the
 * tween, and it works before the object was ever enabled because the placing calls Validate too.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>A musician's figure, which is made when it is first shown.</summary>
public sealed class CharacterThemeDisplayItem : Component
{
    public CharacterTheme me;
    public bool unlockedOnly;
    public Skeleton? item;
    public Vector2 positionUnlockUI;
    public Vector2 scaleUnlockUI = Vector2.One;
    public Vector2 positionThemeUI;
    public Vector2 scaleThemeUI = Vector2.One;

    public static string PathOf(CharacterTheme character) => "CharacterUI/Players/" + character;

    public string GetName() => me.GetName();

    public int GetMyUnlockLevel() => UnlockManager.HasInstance ? UnlockManager.Instance.characterThemeUnlockMap.GetValueOrDefault(me) : 0;

    /// <summary>
    /// Prefers a skeleton already among the children and spawns the template only without one, so
    /// PathOf(me) must be registered by then. The result is cached, and later calls spawn nothing.
    /// </summary>
    public Skeleton Validate() => item ??= GetInChildren<Skeleton>(true) ?? Templates.Spawn(PathOf(me), Owner).GetInChildren<Skeleton>(true)!;

    public void SetCharacterPositionAndScale(bool isThemeUI)
    {
        // It is the skeleton's parent that moves, so the figure needs a holder of its own between
        // it and this item.
        var holder = Validate().Owner.Parent!.Transform;
        (holder.LocalPosition, holder.LocalScale) = isThemeUI ? (positionThemeUI, scaleThemeUI) : (positionUnlockUI, scaleUnlockUI);
    }

    public void Show(bool isThemeUI)
    {
        SetCharacterPositionAndScale(isThemeUI);
        Require<TweenMeNonUI>().Show();
    }

    protected override void OnEnable()
    {
        if (unlockedOnly && !UnlockManager.Instance.IsUnlocked(me))
        {
            Owner.Active = false;
        }
        else
        {
            Validate();
        }
    }
}
