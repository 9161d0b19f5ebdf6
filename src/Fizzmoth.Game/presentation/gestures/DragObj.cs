/*
 * Makes a copy of the picture when a drag begins, moves it with the pointer, and destroys it when
 * the drag ends. OnDragBegin sets both the copy and the plane it takes its rotation from, and
 * OnDrag relies on that.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>A canvas object that can be dragged: a smaller copy of its picture follows the pointer.</summary>
public sealed class DragObj : PointerTarget
{
    public bool dragOnSurfaces = true;
    public float DragIconScale = 0.5f;
    public Vector2 delta = new(0.4f, 1.4f);

    SceneObject? m_DraggingIcon;
    Transform? m_DraggingPlane;

    protected override bool TakesDrags => true;

    public static T? FindInParents<T>(SceneObject? from)
        where T : Component => from?.GetInParent<T>();

    protected override void OnDragBegin(PointerEvent pointer)
    {
        // Outside a canvas no copy is made, and OnDrag then has nothing to move.
        if (FindInParents<Canvas>(Owner) is not { } canvas)
        {
            return;
        }

        var size = Frame.SizeDelta * DragIconScale;
        var image = Get<Image>();
        m_DraggingIcon = new SceneObject("DragIcon").Sized(size.X, size.Y)
            .With(new Image { Sprite = image?.Sprite, Color = image?.Color ?? Color.White, PreserveAspect = true })
            .Spawn(canvas.Owner);
        m_DraggingPlane = dragOnSurfaces ? Transform : canvas.Transform;
        OnDrag(pointer);
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (!m_DraggingIcon.Exists())
        {
            return;
        }

        // The copy turns to match the surface under the pointer; over nothing, it keeps the last
        // surface's rotation.
        if (dragOnSurfaces && pointer.Over is { } surface)
        {
            m_DraggingPlane = surface.Transform;
        }

        m_DraggingIcon.Transform.Position = pointer.WorldPosition + delta;
        m_DraggingIcon.Transform.Rotation = m_DraggingPlane!.Rotation;
    }

    protected override void OnDragEnd(PointerEvent pointer) => m_DraggingIcon?.Destroy();

    /// <summary>
    /// Coming back from a pause removes the copy, in case the end of the drag was not reported.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (!paused)
        {
            m_DraggingIcon?.Destroy();
        }
    }

    protected override void OnDestroy() => m_DraggingIcon?.Destroy();
}
