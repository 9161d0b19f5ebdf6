namespace Fizzmoth.Game.Levels;

/// <summary>Rides with the camera, and shows a button that leads back to the player's icon whenever that is out of view.</summary>
public class MapCameraControl : Component
{
    public const float TWEEN_TIME = 0.5f;

    public required LevelSelectController levelSelectController;

    /// <summary>Added to the icon's position before its distance is measured.</summary>
    public Vector2 offset;

    public required Transform playerIndicator;
    public required Camera targetCamera;

    /// <summary>Where the indicator rests while the icon is out of view.</summary>
    public required Transform iconPosition;

    public required TweenMe movingPlayerIndicator;
    public required QuibButtonInteractable buttonInteractable;

    bool isOutOfView;
    int? glide;
    Vector2 oldPosition;

    /// <summary>The button's pictures, which it shows as soon as a fling takes the icon out of view.</summary>
    List<Image> indicatorPictures = [];

    bool IsIconFarAway => Vector2.Distance(playerIndicator.Position + offset, Transform.Position) > targetCamera.HalfHeight;

    public void OnClickMovingIcon() => levelSelectController.MoveCameraToIndicator();

    /// <summary>Blends from wherever the indicator is, so that it catches a destination that moves.</summary>
    public int MovePlayerIndicatorTween(Transform destination)
    {
        var indicator = movingPlayerIndicator.Transform;
        return Tween.Value(Owner, 0f, 1f, TWEEN_TIME, t => indicator.Position = Vector2.Lerp(indicator.Position, destination.Position, t))
            .RealTime().Id;
    }

    public void Clear()
    {
        Tween.Cancel(glide);
        glide = null;
    }

    protected override void OnFirstFrame()
    {
        movingPlayerIndicator.Owner.Active = false;
        indicatorPictures = movingPlayerIndicator.Owner.GetAllInChildren<Image>(includeInactive: true);
        buttonInteractable.AddOnClick(OnClickMovingIcon);
        oldPosition = Transform.Position;
        isOutOfView = IsIconFarAway;
    }

    protected override void OnUpdate()
    {
        KeepIndicatorReady();
        if (Transform.Position == oldPosition)
        {
            return;
        }

        oldPosition = Transform.Position;
        if (IsIconFarAway == isOutOfView)
        {
            return;
        }

        isOutOfView = !isOutOfView;
        Clear();
        if (isOutOfView)
        {
            movingPlayerIndicator.Transform.Position = playerIndicator.Position;
            movingPlayerIndicator.Show();
            glide = MovePlayerIndicatorTween(iconPosition);
        }
        else
        {
            glide = MovePlayerIndicatorTween(playerIndicator);
            movingPlayerIndicator.CloseDisable();
        }
    }

    protected override void OnDisable() => Clear();

    /// <summary>
    /// While the button waits hidden, its pictures count as in use, as the map's ground does, and one that went with the rest of its
    /// page is drawn again on the art thread: left to the frame that a fling brings the button out in, the drawing of its portrait
    /// alone would take that frame past a sixtieth of a second.
    /// </summary>
    void KeepIndicatorReady()
    {
        if (movingPlayerIndicator.Owner.ActiveInHierarchy)
        {
            return;
        }

        foreach (var picture in indicatorPictures)
        {
            ((picture.OverrideSprite ?? picture.Sprite) as VectorSprite)?.Prepare();
        }
    }
}
