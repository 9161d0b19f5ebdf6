namespace Fizzmoth.Game.Social;

/// <summary>A button that takes a snapshot, or closes the one that is shown.</summary>
public sealed class TestScreenshot : Component
{
    protected override void OnCreate() => TesterControls.Sidebar("ScreenshotTest", TesterControls.Button("Photo", Toggle)).Spawn(Owner);

    static void Toggle()
    {
        if (PhotoUI.Instance.IsOpen)
        {
            PhotoUI.Instance.Close();
        }
        else
        {
            PhotoUI.Instance.Show(canSharePhoto: true);
        }
    }
}
