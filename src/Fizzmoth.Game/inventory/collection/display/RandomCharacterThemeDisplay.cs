/*
 * Leads ThemeUI through the unlocked musicians. Refresh without arguments gathers them, shows the
 * first and activates the object, after which QuibUpdate has Toggle move on whenever more than
 * DELTA_SWITCH has passed. The overload with items places the figures of unlocked musicians for
 * the theme screen and keeps them, so that OnDisable can switch them off.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Stands for the choice of a random musician, by having the collection show the unlocked ones in turn.</summary>
public sealed class RandomCharacterThemeDisplay : QuibUpdater
{
    const float DELTA_SWITCH = 2;
    /// <summary>
    /// Lies further back than DELTA_SWITCH, so the first update switches even at game time 0: 0 -
    /// (-3) = 3, which is more than 2.
    /// </summary>
    const float LongAgo = -3;

    List<CharacterTheme> displayCharacters = [];
    List<CharacterThemeDisplayItem> displayItems = [];
    bool isFirst;
    float lastSwitch = LongAgo;
    int index;

    public void Refresh(IEnumerable<CharacterThemeDisplayItem> items)
    {
        displayItems = [.. items.Where(item => item.me.IsSpecific() && UnlockManager.Instance.IsUnlocked(item.me))];
        displayItems.ForEach(item => item.SetCharacterPositionAndScale(true));
        (isFirst, index) = (true, 0);
        Owner.Active = true;
    }

    public void Refresh()
    {
        displayCharacters = [.. CollectionOrder.Characters.Where(UnlockManager.Instance.IsUnlocked)];
        displayCharacters.ForEach(character => SpineLoader.Instance.GetSkeletonData(character)?.Prepare());
        // Needs at least one unlocked musician, as indexing an empty list throws.
        ThemeUI.Instance.SetUnlockedCharacter(displayCharacters[0], showTweenEffect: true);
        (isFirst, lastSwitch, index) = (true, LongAgo, 0);
        Owner.Active = true;
    }

    public void Toggle()
    {
        // A lone musician has nothing to change to. With three, index runs 0, 1, 2 and back to 0,
        // and only the first switch after a refresh has the tween.
        if (displayCharacters.Count > 1)
        {
            ThemeUI.Instance.SetUnlockedCharacter(displayCharacters[index], showTweenEffect: isFirst);
            (isFirst, lastSwitch, index) = (false, Time.Game, (index + 1) % displayCharacters.Count);
        }
    }

    protected override void QuibUpdate()
    {
        if (Time.Game - lastSwitch > DELTA_SWITCH)
        {
            Toggle();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        displayItems.ForEach(item => item.SetActive(false));
    }
}
