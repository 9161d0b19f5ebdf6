/*
 * Looks up the interface clips by path when the object is made. BaseManager plays button through
 * its pool, open and close as one-shots and spinWheel as a loop, while WinScreen gives starPlaced
 * to each star's own source.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The sounds of buttons, popups and the shop.</summary>
public sealed class SFXUI
{
    public readonly AudioClip button = AudioClip.Get("ui/button");
    public readonly AudioClip spinWheel = AudioClip.Get("ui/spin-wheel");
    public readonly AudioClip continuePopUp = AudioClip.Get("ui/continue-pop-up");
    public readonly AudioClip pageTear = AudioClip.Get("ui/page-tear");
    public readonly AudioClip open = AudioClip.Get("ui/open");
    public readonly AudioClip close = AudioClip.Get("ui/close");
    public readonly AudioClip starPlaced = AudioClip.Get("ui/star");
    public readonly AudioClip coinPurchased = AudioClip.Get("ui/purchase");
    public readonly AudioClip coinSalePopUp = AudioClip.Get("ui/sale");
}
