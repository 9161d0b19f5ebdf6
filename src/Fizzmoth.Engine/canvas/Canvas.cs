namespace Fizzmoth.Engine;

/// <summary>The root of an interface. Unless it stands in the world, it covers the main camera's view wherever that goes.</summary>
public sealed class Canvas : SortingGroup
{
    /// <summary>Leaves the object's place, size and scale to its owner.</summary>
    public bool WorldSpace { get; init; }

    /// <summary>The size in canvas units that the interface is laid out for.</summary>
    public Vector2 ReferenceSize { get; set; } = Screen.DefaultSize;

    /// <summary>On a screen of another shape, 0 keeps the reference width and 1 the height; with none, neither gets smaller.</summary>
    public float? Match
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
            {
                FollowCamera();
            }
        }
    }

    // After whatever moves the camera.
    public override int UpdateOrder => 1000;

    /// <summary>Fits the interface to the camera as it stands, as enabling it does: for one built inactive whose pictures are made ahead.</summary>
    public void FitToCamera() => FollowCamera();

    protected override void OnEnable() => FollowCamera();

    protected override void OnLateUpdate() => FollowCamera();

    void FollowCamera()
    {
        if (WorldSpace)
        {
            return;
        }

        Rect view = Camera.Main.View;
        Vector2 fits = view.Size / ReferenceSize;
        float unit = Match is { } match ? MathF.Pow(fits.X, 1 - match) * MathF.Pow(fits.Y, match) : MathF.Min(fits.X, fits.Y);
        Vector2 inherited = Owner.Parent?.Transform.WorldScale ?? Vector2.One;
        Frame.Size = Vector2.Round(view.Size / unit);
        if (inherited.X * inherited.Y != 0)
        {
            Transform.LocalScale = new Vector2(unit) / inherited;
            Transform.Position = Camera.Main.Transform.Position + ((Frame.Pivot - Anchor.Center) * view.Size);
        }
    }
}
