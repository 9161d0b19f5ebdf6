/*
 * Creation settles the colour shared by button backgrounds, if no earlier instance has, and the
 * first frame paints the image by its role.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Tints its image by role. All button backgrounds of one run share one random colour.</summary>
public sealed class SetImageColor : Component
{
    static readonly Color planeBackgroundColor = Color.Bytes(249, 234, 224);

    static readonly Color[] buttonBackgroundColorArr =
    [
        Color.Bytes(240, 240, 240), Color.Bytes(230, 230, 230), Color.Bytes(255, 255, 255),
        Color.Bytes(255, 235, 10), Color.Bytes(75, 255, 46), Color.Bytes(18, 123, 255),
    ];

    /// <summary>
    /// Static, so the first instance created draws it and later ones find it set.
    /// </summary>
    static Color? buttonBackgroundColor;

    public ImageColor imageColor;

    /// <summary>What the image is for.</summary>
    public enum ImageColor
    {
        PlaneBackground,
        HeaderBackground,
        ButtonBackground,
        ScreenshotButtonBackground,
        HelpText,
    }

    protected override void OnCreate() =>
        buttonBackgroundColor ??= buttonBackgroundColorArr[Rng.Effects.Range(0, buttonBackgroundColorArr.Length)];

    /// <summary>
    /// Header, screenshot button and help text roles fall to the last arm and become white.
    /// </summary>
    protected override void OnFirstFrame() => Require<Image>().Color = imageColor switch
    {
        ImageColor.PlaneBackground => planeBackgroundColor,
        ImageColor.ButtonBackground => buttonBackgroundColor ?? Color.White,
        _ => Color.White,
    };
}
