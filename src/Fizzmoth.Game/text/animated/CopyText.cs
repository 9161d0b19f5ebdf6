namespace Fizzmoth.Game.Text;

/// <summary>Keeps a second label one above a label that counts down, for the page behind in a flip counter.</summary>
public sealed class CopyText : Component
{
    public required QuibText FromText;
    public required QuibText ToText;

    bool StopCopy;

    public void ChangeNow()
    {
        if (!int.TryParse(FromText.Get(), out var count))
        {
            return;
        }

        ToText.Set(StopCopy ? "" : $"{count + 1}");
        StopCopy |= count == 0;
    }

    protected override void OnCreate() => ChangeNow();

    protected override void OnEnable()
    {
        StopCopy = false;
        ToText.Set("9");
    }
}
