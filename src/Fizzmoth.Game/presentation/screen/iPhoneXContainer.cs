namespace Fizzmoth.Game.Presentation;

/// <summary>
/// Keeps its content clear of the top and bottom edges of a tall screen, or with <see cref="reverse"/> reaches back out to them.
/// </summary>
public sealed class iPhoneXContainer : Component
{
    public bool reverse;

    protected override void OnCreate()
    {
        var sign = reverse ? -1 : 1;
        Frame.OffsetMin = QuibUILib.MinUIOffset * sign;
        Frame.OffsetMax = QuibUILib.MaxUIOffset * sign;
    }
}
