namespace Fizzmoth.Game.Presentation;

/// <summary>Notes the scale an object was laid out for. It changes nothing.</summary>
public sealed class SetScale : Component
{
    public float scale = 1;
}
