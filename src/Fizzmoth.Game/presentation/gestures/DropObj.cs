/*
 * Highlights a picture while a DragObj is over it and raises events as one enters, leaves or is
 * dropped. Exit and drop share Leave, which differs only in the event it raises.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>A place to drop a <see cref="DragObj"/>; it lights up while one is over it.</summary>
public sealed class DropObj : PointerTarget
{
    public Image? containerImage;
    public Color highlightColor = Color.Bytes(255, 235, 4);

    Color normalColor;

    public event Action<DragObj>? objectDropped;

    public event Action<DragObj>? objectEntered;

    public event Action<DragObj>? objectExited;

    public static DragObj? GetDragObj(PointerEvent pointer) => Dragged<DragObj>(pointer, "dragging a null sprite");

    public static Sprite? GetDropSprite(PointerEvent pointer) => Dragged<Image>(pointer, "dropped sprite is null")?.Sprite;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Remembers the colour to return to; with no image, the earlier value stays.
        normalColor = containerImage?.Color ?? normalColor;
    }

    protected override void OnEnter(PointerEvent pointer)
    {
        // A pointer that drags nothing, or something without a DragObj, causes no highlight and no
        // event.
        if (GetDragObj(pointer) is { } dragged)
        {
            containerImage?.Color = highlightColor;
            objectEntered?.Invoke(dragged);
        }
    }

    protected override void OnExit(PointerEvent pointer) => Leave(pointer, objectExited);

    protected override void OnDrop(PointerEvent pointer) => Leave(pointer, objectDropped);

    static T? Dragged<T>(PointerEvent pointer, string complaint)
        where T : Component
    {
        var found = pointer.Dragged?.Get<T>();
        // Logs only when something is being dragged but lacks the wanted component; an empty
        // pointer is normal and passes silently.
        if (pointer.Dragged is not null && found is null)
        {
            Log.Write(complaint);
        }

        return found;
    }

    void Leave(PointerEvent pointer, Action<DragObj>? report)
    {
        containerImage?.Color = normalColor;
        if (GetDragObj(pointer) is { } dragged)
        {
            report?.Invoke(dragged);
        }
    }
}
