namespace Fizzmoth.Engine;

/// <summary>Fades all that its object holds, and decides whether any of it meets the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public CanvasGroup() => DrawRole = DrawRole.CanvasGroup;

    public float Alpha { get; set; } = 1;

    /// <summary>The look of whatever inside has none of its own: greys a whole button at once.</summary>
    public Look Look { get; set; }

    /// <summary>When false the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When false the controls inside stop the pointer but do not act.</summary>
    public bool Interactable { get; set; } = true;
}
