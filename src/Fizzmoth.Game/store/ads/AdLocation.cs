namespace Fizzmoth.Game.Store;

/// <summary>Where an interstitial may appear. The names are sent to analytics.</summary>
public enum AdLocation
{
    QUEST_COMPLETE,
    SPIN_WHEEL,
    LOCAL_GIFT,
    MAP_FORCE,
    MENU_SCREEN,
}
