namespace Fizzmoth.Game.Presentation;

/// <summary>Shows one object on a narrow screen and another on a wide one.</summary>
public sealed class ResolutionItem : Component
{
    public float threshold = 0.74f;
    public SceneObject? minObj;
    public SceneObject? maxObj;

    protected override void OnEnable()
    {
        var narrow = (float)Screen.Width / Screen.Height < threshold;
        minObj.SetActive(narrow);
        maxObj.SetActive(!narrow);
    }
}
