/*
 * Looks past the highest unlocked level for the first one that brings something new, and offers a
 * preview of it. Scan does the search and stores the level, the icon and the tap action together;
 * SetWhatsNextPosition then uses the level, and OnClick runs the action. UpdateWhatsNext therefore
 * scans before it positions, while OnEnable only scans. When nothing is left to find, the button
 * falls back to the coming soon picture and dialog.
 */
using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Levels;

/// <summary>Shows the next thing that waits ahead on the map, and previews it when tapped.</summary>
public class WhatsNextButton : CancelAutoPlayButton
{
    public Image icon = null!;

    /// <summary>The holder that carries a floating copy to the level it shows.</summary>
    public Transform? parentObj;

    public bool isFloatingButton = true;

    /// <summary>
    /// Null when the last scan found nothing; the button is then not positioned.
    /// </summary>
    int? unlockedLevel;
    Action? onClickEvent;

    public void UpdateWhatsNext()
    {
        Scan();
        SetWhatsNextPosition();
    }

    public void SetWhatsNextPosition()
    {
        if (!isFloatingButton || !QuibFireConfig.ENABLE_TOURNEY_UI || parentObj is null
            || unlockedLevel is not { } level || !MapWorldManager.HasInstance)
        {
            return;
        }

        if (MapWorldManager.Instance.GetLevelButton(level) is { } levelButton)
        {
            parentObj.Position = levelButton.Transform.Position;
        }
        else
        {
            // The map has no button for that level at present, so there is nowhere to float.
            parentObj.Owner.Active = false;
        }
    }

    public override void OnClick()
    {
        Log.Write(Name + " -- - On click --- ");
        base.OnClick();
        QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Buttons.CATEGORY, Analytics.MapButtons.ACTION, Analytics.MapButtons.MAP_WHATSNEXT_BUTTON, -1);
        QuibFirebaseAnalytics.SendButtonHit(Firebase.ViewedNameValues.WHATS_NEXT, Firebase.ViewedCategoryValues.MAP_BUTTON);
        onClickEvent?.Invoke();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Scan();
    }

    /// <summary>
    /// The order of the checks is the order of importance: a level that unlocks both a character
    /// and a boost shows the character. Null means that nothing waits at the level.
    /// </summary>
    static (Sprite? Icon, Action Preview)? WaitingAt(int level)
    {
        var (unlocks, sprites) = (UnlockManager.Instance, SpriteLoader.Instance);
        if (unlocks.ToUnlockCharacterTheme(level, false) is var character && character.IsSpecific())
        {
            return (sprites.GetCharacterIcon(character), () => UnlockUI.Instance.UnlockCharacterTheme(character, QuibPivot.None, true));
        }

        if (unlocks.ToUnlockBabyBirdTheme(level, false) is var bird and not RescueBirdTheme.None)
        {
            return (sprites.GetBabyBirdIcon(bird), () => UnlockUI.Instance.UnlockBabyBirdTheme(bird, QuibPivot.None, true));
        }

        if (unlocks.ToUnlockDragonTheme(level, false) is var dragon && dragon.IsSpecific())
        {
            return (sprites.GetDragonIcon(dragon), () => UnlockUI.Instance.UnlockDragonTheme(dragon, QuibPivot.None, true));
        }

        if (unlocks.ToUnlockAnimal(level, false) is var animal and not Animals.None)
        {
            return (sprites.GetAnimalIcon(animal), () => UnlockUI.Instance.UnlockAnimal(animal, QuibPivot.None, true));
        }

        if (unlocks.ToUnlockInstrument(level, false) is var instrument and not InstrumentTheme.None)
        {
            return (sprites.GetInstrumentIcon(instrument), () => UnlockUI.Instance.UnlockInstrument(instrument, QuibPivot.None, true));
        }

        // A Loomvale boost doesn't count, and the search goes on to the dragon check.
        if (unlocks.ToUnlockBoost(level, false) is var boost and not BoostType.None && !boost.IsLoomvaleBoost())
        {
            return (sprites.GetBoostIconSprite(boost), () => UnlockUI.Instance.UnlockBoost(boost, QuibPivot.None, true));
        }

        // A guarding dragon is announced only when the level unlocks none of the things above.
        if (GlobalData.DragonAt(level) is var guard and not EnemyTheme.None)
        {
            return (sprites.GetDragonIcon(guard), () => UnlockUI.Instance.ShowDragonMeet(
                guard, TextStrings.Get(ID_MEET_BOSS), TextStrings.GetFmt(ID_MEET_AT_LEVEL, level), QuibPivot.None));
        }

        return null;
    }

    void Scan()
    {
        // Cleared first, so that a search without a find can't leave the previous level behind for
        // positioning.
        unlockedLevel = null;
        // With 40 unlocked the search starts at 41. The last level itself is never offered, so a
        // player who has unlocked the one before it goes straight to the fallback.
        for (var level = UnlockManager.Instance.MaxLevelUnlocked + 1; level < LevelSelectController.MAXLEVEL; level++)
        {
            if (WaitingAt(level) is { } next)
            {
                unlockedLevel = level;
                (icon.Sprite, onClickEvent) = next;
                return;
            }
        }

        icon.Sprite = SpriteLoader.Instance.others.comingSoon;
        onClickEvent = ComingSoonButton.ShowComingSoonDialog;
        // A floating copy has no level to hover over now, so its holder is hidden; a fixed one
        // stays and opens the coming soon dialog.
        if (isFloatingButton)
        {
            parentObj?.Owner.Active = false;
        }
    }
}
