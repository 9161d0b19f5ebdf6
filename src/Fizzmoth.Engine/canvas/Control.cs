namespace Fizzmoth.Engine;

/// <summary>Something that the player works with the pointer, and that shows when it is pressed.</summary>
public abstract class Control : PointerTarget
{
    const float SunkScale = 0.92f;
    const float SinkTime = 0.07f;
    const float TintShade = 0.78f;

    float depth;
    Vector2 restScale;
    Vector2? sunkScale;
    Color restColor;

    /// <summary>While off, the control still blocks the pointer but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public Transition Transition { get; set; } = Transition.Sink;

    public Sprite? NormalSprite { get; set; }

    public Sprite? PressedSprite { get; set; }

    /// <summary>The control has gone down (true), or has been let go, wherever the pointer is by then.</summary>
    public event Action<bool>? HeldChanged;

    public bool IsPressed { get; private set; }

    public override bool IsInteractable => Interactable && GroupsAllowInteraction();

    protected internal override void OnPress(PointerEvent pointer) => SetPressed(IsInteractable);

    protected internal override void OnRelease(PointerEvent pointer) => SetPressed(false);

    protected override void OnUpdate() =>
        SetDepth(Maths.MoveTowards(depth, IsPressed && Transition == Transition.Sink ? 1 : 0, Time.RealDelta / SinkTime));

    protected override void OnDisable()
    {
        base.OnDisable();
        SetPressed(false);
        SetDepth(0);
    }

    bool GroupsAllowInteraction()
    {
        for (var at = Owner; at is not null; at = at.Parent)
        {
            if (at.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    void SetPressed(bool pressed)
    {
        if (pressed == IsPressed)
        {
            return;
        }

        IsPressed = pressed;
        switch (Transition)
        {
            case Transition.Tint when Get<Image>() is { } image:
                restColor = pressed ? image.Color : restColor;
                image.Color = pressed ? Color.Lerp(Color.Black.WithAlpha(restColor.A), restColor, TintShade) : restColor;
                break;
            case Transition.SpriteSwap:
                Get<Image>()?.OverrideSprite = pressed ? PressedSprite : NormalSprite;
                break;
            case Transition.Animation:
                Get<Animator>()?.SetTrigger(pressed ? "Pressed" : "Normal");
                break;
        }

        HeldChanged?.Invoke(pressed);
    }

    void SetDepth(float value)
    {
        if (value == depth)
        {
            return;
        }

        // If something else has scaled the object meanwhile, that is the size to come back to.
        if (Transform.LocalScale != sunkScale)
        {
            restScale = Transform.LocalScale;
        }

        depth = value;
        Transform.LocalScale = restScale * Maths.Lerp(1, SunkScale, depth);
        sunkScale = depth > 0 ? Transform.LocalScale : null;
    }
}
