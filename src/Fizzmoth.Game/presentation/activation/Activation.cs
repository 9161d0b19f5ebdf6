namespace Fizzmoth.Game.Presentation;

/// <summary>Shows and hides things that may be unset or already destroyed.</summary>
public static class Activation
{
    public static void SetActive(this SceneObject? target, bool active)
    {
        if (target.Exists())
        {
            target.Active = active;
        }
    }

    /// <summary>Switches the component's whole object.</summary>
    public static void SetActive(this Component? component, bool active) => component?.Owner.SetActive(active);

    public static void SetActive(this IEnumerable<SceneObject?> targets, bool active)
    {
        foreach (var target in targets)
        {
            target.SetActive(active);
        }
    }
}
