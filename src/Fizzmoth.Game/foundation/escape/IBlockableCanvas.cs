namespace Fizzmoth.Game.Foundation;

/// <summary>A canvas that takes the pointer only while it is the top one of the <see cref="QuibBlockableCanvasManager"/>.</summary>
public interface IBlockableCanvas
{
    void DeActive();

    void Active();

    SortOrder GetOrder();

    void SetOrder(SortOrder order);

    bool IsBlockable();
}
