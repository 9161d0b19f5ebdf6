namespace Fizzmoth.Game.Foundation;

/// <summary>The corner or edge from which a popup grows.</summary>
public enum QuibPivot
{
    None = 0,
    TopLeft = 1,
    TopCenter = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomCenter = 5,
    BottomRight = 6,
    Middle = 7,
}
