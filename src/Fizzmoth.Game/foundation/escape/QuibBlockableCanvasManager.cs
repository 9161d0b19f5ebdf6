namespace Fizzmoth.Game.Foundation;

/// <summary>Stacks canvases: the one shown last is drawn on top and alone takes the pointer.</summary>
public sealed class QuibBlockableCanvasManager : QuibSingleton<QuibBlockableCanvasManager>
{
    const string LAYER_NAME = "QuibBlockableCanvas";

    readonly QuibStack<IBlockableCanvas> canvasList = new();
    readonly Dictionary<IBlockableCanvas, SortOrder> prevOrder = [];
    int index;

    public void Add(IBlockableCanvas canvas)
    {
        if (canvas.IsBlockable())
        {
            canvasList.Peek()?.DeActive();
        }
        canvasList.Remove(canvas);
        prevOrder.TryAdd(canvas, canvas.GetOrder());
        canvas.SetOrder(new SortOrder(LAYER_NAME, ++index));
        canvasList.Push(canvas);
        canvas.Active();
    }

    /// <summary>Gives the canvas its own order back. It takes no pointer until it is shown again.</summary>
    public void Remove(IBlockableCanvas canvas)
    {
        canvas.DeActive();
        if (prevOrder.Remove(canvas, out var own))
        {
            canvas.SetOrder(own);
        }
        canvasList.Remove(canvas);
        if (canvas.IsBlockable())
        {
            canvasList.Peek()?.Active();
        }
    }
}
