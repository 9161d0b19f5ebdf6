namespace Fizzmoth.Game.Foundation;

/// <summary>A button that the back key presses, as long as nothing has opened over it.</summary>
public class QuibEscapeButton : QuibButtonInteractable, IEscape
{
    public virtual void Escaped()
    {
        if (IsInteractable)
        {
            FireClick();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        QuibEscape.Instance.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (QuibEscape.HasInstance)
        {
            QuibEscape.Instance.Remove(this);
        }
    }
}
