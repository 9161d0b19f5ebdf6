using SkiaSharp;

namespace Fizzmoth.Game.Foundation;

/// <summary>Answers about the shape of the screen, and small conversions for the interface.</summary>
public static class QuibUILib
{
    public const float MAP_OFFSET = 0.8f;

    const float IPAD_RES = 1.333333f;
    const float IPHONE_RES = 1.777778f;
    const float EPSILION = 0.01f;

    static float? myLerp;

    /// <summary>Squarer than 4:3, from there to 16:9, or taller.</summary>
    public enum ARRange
    {
        LOWER_IPAD = 0,
        IPAD_IPHONE = 1,
        MORE_IPHONE = 2,
    }

    /// <summary>As of the last computation of the screen factor.</summary>
    public static ARRange ScreenAspectRatio { get; private set; }

    /// <summary>How far the interface keeps from the bottom of a tall screen, in canvas units.</summary>
    public static Vector2 MinUIOffset => new(0, TallScreenMargins.Inset);

    public static Vector2 MaxUIOffset => new(0, -TallScreenMargins.Inset);

    /// <summary>The same margin for the play field, in world units.</summary>
    public static float GAMEPLAY_ERRORY => TallScreenMargins.Field;

    static float Tallness => Screen.Size.Y / Screen.Size.X;

    static (float Inset, float Field) TallScreenMargins => Tallness switch
    {
        < 1.8f or > 3 => (0, 0),
        <= 1.9f => (10, 0.044375f),
        <= 2 => (25, 0.1109375f),
        _ => (40, 0.1775f),
    };

    public static bool IsIphoneX() => false;

    /// <summary>The screen factor: 0 for a 4:3 tablet and 1 for a 16:9 phone. It can stray a little beyond either.</summary>
    public static float GetMyLerpResolution(bool forceRefresh = false)
    {
        if (myLerp is null || forceRefresh)
        {
            (ScreenAspectRatio, var tallness) = Tallness switch
            {
                < IPAD_RES - EPSILION => (ARRange.LOWER_IPAD, IPAD_RES),
                > IPHONE_RES + EPSILION => (ARRange.MORE_IPHONE, IPHONE_RES),
                _ => (ARRange.IPAD_IPHONE, Tallness),
            };
            myLerp = (tallness - IPAD_RES) / (IPHONE_RES - IPAD_RES);
        }
        return myLerp.Value;
    }

    public static float LerpResolution(float ipadVal, float iphoneVal) => Maths.Lerp(ipadVal, iphoneVal, GetMyLerpResolution());

    /// <summary>A photo is a sprite as it is.</summary>
    public static Sprite SpriteFromTexture2d(Photo image) => image;

    /// <param name="rect">In pixels from the lower left corner.</param>
    public static Sprite SpriteFromTexture2d(Photo image, Rect rect)
    {
        Log.Write($"image.size={image.Width} , {image.Height}");
        Log.Write("Rect.size=" + (rect.X, rect.Y, rect.Width, rect.Height));
        var area = SKRectI.Round(SKRect.Create(rect.X, image.Height - rect.Top, rect.Width, rect.Height));
        return new Photo(image.Pixels.Subset(area) ?? throw new ArgumentOutOfRangeException(nameof(rect)));
    }

    /// <summary>Unlike the engine's rectangles, this one gives its top edge as Y.</summary>
    public static Rect GetWorldRect(Frame rt, bool invertY) => Measure(rt, invertY, point => point);

    /// <inheritdoc cref="GetWorldRect"/>
    public static Rect GetScreenRect(Frame rt, bool invertY, Camera? camera = null) =>
        Measure(rt, invertY, (camera.OrNull() ?? Camera.Main).WorldToScreen);

    /// <summary>The rotation, in degrees, that turns the object's right-hand side towards a point.</summary>
    public static float Get2DLookAt(Transform transform, Vector2 lookAt) => Maths.Angle(lookAt - transform.Position);

    public static Sprite? GetImageSprite(Image img) => img.OverrideSprite ?? img.Sprite;

    public static Color newColor(int r, int g, int b) => Color.Bytes(r, g, b);

    static Rect Measure(Frame frame, bool invertY, Func<Vector2, Vector2> project)
    {
        Vector2 Corner(float x, float y) => project(frame.Owner.Transform.ToWorld(new Vector2(x, y)));
        var rect = frame.Rect;
        var lowerLeft = Corner(rect.Left, rect.Bottom);
        var top = Corner(rect.Left, rect.Top).Y;
        var width = Corner(rect.Right, rect.Bottom).X - lowerLeft.X;
        var height = top - lowerLeft.Y;
        if (width < 0 || height < 0)
        {
            QuibLog.Error($"Width {width} , height {height} is invalid in QuibUILib.getScreenRect");
        }
        return new Rect(lowerLeft.X, invertY ? Screen.Height - top : top, Math.Abs(width), Math.Abs(height));
    }
}
