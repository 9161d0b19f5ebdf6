namespace Fizzmoth.Game.Foundation;

/// <summary>Tries the logger, a dialog and a toast by hand.</summary>
public sealed class Test : Component
{
    public void ShowDialog() => QuibDialog.Instance.Show("myText", "myTitle");

    public void ShowToast() => QuibToast.Instance.Show("myToast", 4);

    protected override void OnCreate() => QuibLog.SetLoggingLevel(QuibLog.LoggingLevel.DEBUG);

    protected override void OnFirstFrame() => QuibLog.Dbg("hello");
}
