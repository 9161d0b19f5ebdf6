/*
 * Records where its object has been as world points, oldest first, and draws a line between each
 * neighbouring pair. OnLateUpdate drops expired points from the front and adds the newest at the
 * back; Draw only reads them.
 */
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>A ribbon that tapers and fades behind its object as it moves.</summary>
public sealed class Trail : Drawable
{
    readonly List<(Vector2 Position, float Born)> points = [];

    /// <summary>Seconds of game time.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>At the head, in world units.</summary>
    public float Width { get; set; } = 0.2f;

    /// <summary>From the head to the tail.</summary>
    public Gradient? Colors { get; set; }

    public bool IsEmitting { get; set; } = true;

    public void Clear() => points.Clear();

    protected internal override void Draw(Painter painter)
    {
        if (points.Count < 2)
        {
            return;
        }

        // The points are already in world space, so the object's own matrix must not move them
        // again.
        painter.Place(Matrix3x2.Identity);
        for (int i = 1; i < points.Count; i++)
        {
            // A segment takes the age of its newer end: 0.1 s into a lifetime of 0.25 is 0.4, so a
            // width of 0.2 is drawn as 0.12.
            float age = Maths.Clamp01((Time.Game - points[i].Born) / Lifetime);
            Color colour = Colors?.Evaluate(age) ?? Color.White;
            SKPaint paint = painter.ShapePaint(colour.WithAlpha(colour.A * (1 - age)));
            paint.StrokeWidth = Width * (1 - age);
            painter.Canvas.DrawLine(points[i - 1].Position.X, points[i - 1].Position.Y, points[i].Position.X, points[i].Position.Y, paint);
        }
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        while (points.Count > 0 && Time.Game - points[0].Born >= Lifetime)
        {
            points.RemoveAt(0);
        }

        // A resting object adds nothing, so its ribbon runs out as the old points expire.
        if (IsEmitting && (points.Count == 0 || points[^1].Position != Transform.Position))
        {
            points.Add((Transform.Position, Time.Game));
        }
    }
}
