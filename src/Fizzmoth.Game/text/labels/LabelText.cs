namespace Fizzmoth.Game.Text;

/// <summary>Sets what a label shows by the road that decides right-to-left layout.</summary>
public static class LabelText
{
    // A label that was once laid out from the right reverses whatever it is given later, so a score written straight
    // onto it in Arabic reads backwards. Its text component turns the numbers round first.
    public static void Show(this Label label, string text)
    {
        if (label.Get<QuibText>() is { } road)
        {
            road.Set(text);
        }
        else
        {
            label.Text = text;
        }
    }

    /// <summary>What a label shows, in reading order whichever way it is laid out.</summary>
    public static string Shown(this Label label) => label.Get<QuibText>()?.Get() ?? label.Text;
}
