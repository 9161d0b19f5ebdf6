/*
 * Runs the Christmas corner: the season decides at creation whether it is active, the first frame
 * wires the gifts to the purchase dialog, and the musician is dressed to match the player's theme.
 * While enabled, it follows theme changes.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>A festive corner where the player's musician celebrates beside gifts that offer the Christmas pack.</summary>
public class ChristmasSpecial : Component
{
    public QuibButtonInteractable[] giftButtons = [];
    public Skeleton? skeletonAnimation;

    public void BtnEvent_Gift()
    {
        BuyDialog.Instance.BuyItem("ChristmasPack", source: MapOffers.Source);
    }

    public void UpdateCharacterSpine()
    {
        if (skeletonAnimation is null)
        {
            return;
        }

        var theme = BubbleThemeManager.Instance.charTheme;
        if (theme == CharacterTheme.Random)
        {
            // Random is not a character with a rig of its own, so one is drawn on each call, and
            // the musician can differ after every theme change.
            theme = (CharacterTheme)Rng.Effects.Range((int)CharacterTheme.PlrCharacter_1, (int)CharacterTheme.PlrCharacter_4 + 1);
        }

        skeletonAnimation.Rig = SpineLoader.Instance.GetSkeletonData(theme);
        skeletonAnimation.Play("Win", true);
    }

    protected override void OnCreate() => Owner.Active = SeasonalPackManager.Instance.IsChristmas;

    protected override void OnEnable() => BubbleThemeManager.ThemeChanged += UpdateCharacterSpine;

    /// <summary>
    /// ThemeChanged is static and would otherwise keep calling, and keep alive, a corner that is
    /// gone.
    /// </summary>
    protected override void OnDisable() => BubbleThemeManager.ThemeChanged -= UpdateCharacterSpine;

    protected override void OnFirstFrame()
    {
        foreach (var gift in giftButtons)
        {
            // Added on the first frame, not in OnEnable, where each re-enabling would add another
            // handler.
            gift.AddOnClick(BtnEvent_Gift);
        }

        UpdateCharacterSpine();
    }
}
