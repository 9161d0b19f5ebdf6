namespace Fizzmoth.Game.Presentation;

/// <summary>A switch that keeps its own state. Bind <see cref="Toggle"/> to the tap, never to the toggle's change of value.</summary>
public sealed class CustomToggle : Component
{
    public Action<bool>? toggleDelegate;
    public Toggle? myToggle;
    public bool toggleState;
    public SceneObject? OnGroup;
    public SceneObject? OffGroup;

    public void SetToggle(bool enable, bool invokeDelegate = true)
    {
        myToggle ??= Get<Toggle>();
        toggleState = enable;
        OnGroup.SetActive(enable);
        OffGroup.SetActive(!enable);
        myToggle?.IsOn = enable;
        if (invokeDelegate)
        {
            toggleDelegate?.Invoke(enable);
        }
    }

    public void Toggle() => SetToggle(!toggleState);
}
