namespace Fizzmoth.Game.Text;

/// <summary>A label that counts up from 0 to the number it holds whenever it is enabled.</summary>
public sealed class TweenNumber : QuibText
{
    protected override void OnEnable()
    {
        if (int.TryParse(Get(), out var number) && number > 0)
        {
            // A float cannot hold every large number, so the last step is written exactly.
            Tween.Value(Owner, 0, number, Math.Clamp(number / 7000f, 2, 4), value => Set($"{(int)value}")).OnComplete(() => Set($"{number}"));
        }
    }
}
