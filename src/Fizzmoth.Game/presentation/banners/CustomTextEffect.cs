namespace Fizzmoth.Game.Presentation;

/// <summary>Shows any text on a panel for a while of game time, then calls back.</summary>
public sealed class CustomTextEffect : Component
{
    public required QuibText text;
    public required TweenMe tween;

    public void Show(string textToShow, float duration, Action? callback)
    {
        text.Set(textToShow, false);
        tween.Owner.Active = true;
        tween.Show();
        Tween.After(Owner, duration, () => tween.Close(() =>
        {
            callback?.Invoke();
            tween.SetActive(false);
        }));
    }
}
