namespace Fizzmoth.Game.Inventory;

/// <summary>Stands for the choice of a random musician, by having the collection show the unlocked ones in turn.</summary>
public sealed class RandomCharacterThemeDisplay : QuibUpdater
{
    const float DELTA_SWITCH = 2;

    List<CharacterTheme> displayCharacters = [];
    List<CharacterThemeDisplayItem> displayItems = [];
    float lastSwitch;
    int index;

    public void Refresh(IEnumerable<CharacterThemeDisplayItem> items)
    {
        displayItems = [.. items.Where(item => item.me.IsSpecific() && UnlockManager.Instance.IsUnlocked(item.me))];
        displayItems.ForEach(item => item.SetCharacterPositionAndScale(true));
        index = 0;
        Owner.Active = true;
    }

    public void Refresh()
    {
        displayCharacters = [.. CollectionOrder.Characters.Where(UnlockManager.Instance.IsUnlocked)];
        displayCharacters.ForEach(character => SpineLoader.Instance.GetSkeletonData(character)?.Prepare());
        Preview(0, showTweenEffect: true);
        Owner.Active = true;
    }

    public void Toggle()
    {
        if (displayCharacters.Count > 1)
        {
            Preview((index + 1) % displayCharacters.Count, showTweenEffect: false);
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

    void Preview(int place, bool showTweenEffect)
    {
        (index, lastSwitch) = (place, Time.Game);
        ThemeUI.Instance.SetUnlockedCharacter(displayCharacters[index], showTweenEffect);
    }
}
