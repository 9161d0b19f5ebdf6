namespace Fizzmoth.Game.Presentation;

/// <summary>Gives the button on its object the common click: the sound, then the added actions.</summary>
public class QuibButtonBase : Component
{
    public Button? button;

    readonly List<Action> dynamicActions = [];

    public virtual void OnClick()
    {
        Kit.PlayClick();

        // An action may add or remove actions.
        foreach (var action in dynamicActions.ToArray())
        {
            action();
        }
    }

    public void AddOnClick(Action? toAct)
    {
        if (toAct is not null)
        {
            dynamicActions.Add(toAct);
        }
    }

    public void RemoveOnClick(Action? toAct)
    {
        if (toAct is not null)
        {
            dynamicActions.Remove(toAct);
        }
    }

    protected override void OnCreate() => button = Get<Button>();

    protected override void OnEnable()
    {
        button ??= Get<Button>();
        if (button is null)
        {
            QuibLog.Error($"{Name} - please attach button");
            return;
        }

        button.Clicked += OnClick;
    }

    protected override void OnDisable() => button?.Clicked -= OnClick;
}
