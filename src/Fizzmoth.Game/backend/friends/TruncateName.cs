namespace Fizzmoth.Game.Backend;

/// <summary>A text that shortens a person's name, at a blank if it can.</summary>
public sealed class TruncateName : QuibText
{
    const int MAX_WIDTH = 8;

    public void SetText(string text) => Set(QuibStringLib.Truncate(text, MAX_WIDTH));

    public void Refresh() => SetText(Get());

    protected override void OnEnable() => Refresh();
}
