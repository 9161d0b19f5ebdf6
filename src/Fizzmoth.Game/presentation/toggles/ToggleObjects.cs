namespace Fizzmoth.Game.Presentation;

/// <summary>Shows one set of objects and hides another while it is enabled. A panel among the latter is only ever closed.</summary>
public sealed class ToggleObjects : Component
{
    public SceneObject[] toEnable = [];
    public SceneObject[] toDisable = [];

    public void Set(bool value)
    {
        toEnable.SetActive(value);
        foreach (var other in toDisable.Where(other => other.Exists()))
        {
            if (other.Get<TweenMe>() is { } panel)
            {
                panel.Close(() => other.SetActive(false));
            }
            else
            {
                other.Active = !value;
            }
        }
    }

    protected override void OnEnable() => Set(true);

    protected override void OnDisable() => Set(false);
}
