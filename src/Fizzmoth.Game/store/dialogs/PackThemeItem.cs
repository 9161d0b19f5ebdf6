/*
 * Dresses an image for the pack on offer. SetTheme asks GetColor or GetSprite for the theme's
 * value, as isColor decides, and puts it on the Image that the component requires. A theme outside
 * the four gives white or no sprite.
 */
using static Fizzmoth.Game.Levels.SeasonalPackManager;

namespace Fizzmoth.Game.Store;

/// <summary>An image that takes a sprite, or a colour, from the pack's theme.</summary>
public sealed class PackThemeItem : Component
{
    public Sprite? welcome;
    public Sprite? premium;
    public Sprite? christmas;
    public Sprite? independence;
    public bool isColor;
    public Color welcomeCol = Color.White;
    public Color premiumCol = Color.White;
    public Color christmasCol = Color.White;
    public Color independenceCol = Color.White;

    public void SetTheme(PackType theme)
    {
        var image = Require<Image>();
        // An item that takes a sprite is set to white, so that no earlier tint colours the
        // picture.
        image.Color = isColor ? GetColor(theme) : Color.White;
        if (!isColor)
        {
            // A colour item never gets here, so its sprite stays as it was.
            image.OverrideSprite = GetSprite(theme);
        }
    }

    public Color GetColor(PackType theme) => theme switch
    {
        PackType.WELCOME => welcomeCol,
        PackType.PREMIUM => premiumCol,
        PackType.CHRISTMAS => christmasCol,
        PackType.INDEPENDENCE => independenceCol,
        _ => Color.White,
    };

    public Sprite? GetSprite(PackType theme) => theme switch
    {
        PackType.WELCOME => welcome,
        PackType.PREMIUM => premium,
        PackType.CHRISTMAS => christmas,
        PackType.INDEPENDENCE => independence,
        _ => null,
    };
}
