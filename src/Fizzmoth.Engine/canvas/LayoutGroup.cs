namespace Fizzmoth.Engine;

/// <summary>Places the active children of its object, each at its own size, and can size its frame to fit them.</summary>
public abstract class LayoutGroup : Component
{
    readonly List<Frame> items = [];

    /// <summary>The gap between neighbours, across and down.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The room kept clear at each side, and at the top and the bottom.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    /// <summary>Lays the children out now. It happens by itself late in every step.</summary>
    public void Arrange()
    {
        items.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            var child = Owner.Children[i];
            if (child.Active && child.Exists() && child.Get<Floating>() is null)
            {
                child.Get<LayoutGroup>()?.Arrange();
                items.Add(child.Frame);
            }
        }

        var needed = items.Count > 0 ? Measure(items) : Vector2.Zero;
        var fitted = needed + (2 * Padding) - Frame.Size;
        Frame.SizeDelta += new Vector2(FitWidth ? fitted.X : 0, FitHeight ? fitted.Y : 0);

        var bottomLeft = Padding - (Frame.Size / 2) + ((Frame.Size - (2 * Padding) - needed) * Alignment);
        Place(items, bottomLeft with { Y = bottomLeft.Y + needed.Y }, needed);
    }

    /// <summary>The size of the block that these children make together.</summary>
    protected abstract Vector2 Measure(List<Frame> items);

    /// <summary>Puts the children in a block whose top left corner is given from the middle of the frame.</summary>
    protected abstract void Place(List<Frame> items, Vector2 topLeft, Vector2 block);

    /// <summary>Stands a child in the cell that hangs from a corner.</summary>
    protected void Put(Frame item, Vector2 topLeft, Vector2 cell)
    {
        var size = item.Size;
        item.AnchorMin = item.AnchorMax = new Vector2(0.5f);
        item.SizeDelta = size;
        item.AnchoredPosition = topLeft with { Y = topLeft.Y - cell.Y } + ((cell - size) * Alignment) + (size * item.Pivot);
    }

    protected override void OnEnable() => Arrange();

    protected override void OnLateUpdate()
    {
        if (Get<Floating>() is not null || Owner.Parent?.Get<LayoutGroup>() is not { IsRunning: true })
        {
            Arrange();
        }
    }
}
