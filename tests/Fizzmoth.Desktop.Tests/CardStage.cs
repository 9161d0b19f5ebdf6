namespace Fizzmoth.Desktop.Tests;

/// <summary>What a card test's scenes stand on: the stage on a clock that moves only as it is stepped, and the art drawn ahead on
/// the window's card at the scale of a window so many pixels wide.</summary>
static class CardStage
{
    public static void Start(GlWindow window, int wide)
    {
        Stage.Start(new SteppedClock(DateTime.UnixEpoch), seed: 1);
        Rasters.WorkAhead(wide / (float)Screen.Width, window.Card);
    }
}
