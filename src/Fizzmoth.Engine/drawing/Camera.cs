namespace Fizzmoth.Engine;

/// <summary>The view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> running = [];
    static Camera fallback = MakeFallback();

    /// <summary>The camera enabled last; with none, one that stands at the origin.</summary>
    public static Camera Main => running.Count > 0 ? running[^1] : fallback;

    public float HalfHeight { get; set; } = 4;

    public float HalfWidth => HalfHeight * Aspect;

    public float Aspect => PixelRect.Width / PixelRect.Height;

    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the screen drawn into, as fractions of it. The rest stays black.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>How far the whole frame is drained of colour, from 0 to 1.</summary>
    public float Grey { get; set; }

    /// <summary>Recolours the whole frame. Like <see cref="Grey"/>, it is costly while it is on.</summary>
    public ColorLookup? Lookup { get; set; }

    public Rect PixelRect => new(Viewport.Min * Screen.Size, Viewport.Size * Screen.Size);

    /// <summary>The part of the world in view.</summary>
    public Rect View => Rect.Around(Transform.Position, new Vector2(HalfWidth, HalfHeight) * 2);

    /// <summary>Screen pixels to a world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2 * HalfHeight);

    public Vector2 ScreenToWorld(Vector2 point) => Transform.Position + (point - PixelRect.Center) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 point) => PixelRect.Center + (point - Transform.Position) * PixelsPerUnit;

    public Vector2 WorldToViewport(Vector2 point) => (point - View.Min) / View.Size;

    internal static void Reset()
    {
        running.Clear();
        fallback = MakeFallback();
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);

    static Camera MakeFallback() => new SceneObject("Camera").Add<Camera>();
}
