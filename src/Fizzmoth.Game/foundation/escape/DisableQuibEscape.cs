namespace Fizzmoth.Game.Foundation;

/// <summary>Swallows the back key while it is enabled and no newer handler is.</summary>
public sealed class DisableQuibEscape : Component, IEscape
{
    public void Escaped()
    {
    }

    protected override void OnEnable() => QuibEscape.Instance.Add(this);

    protected override void OnDisable()
    {
        if (QuibEscape.HasInstance)
        {
            QuibEscape.Instance.Remove(this);
        }
    }
}
