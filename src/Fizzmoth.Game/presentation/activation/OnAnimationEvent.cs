namespace Fizzmoth.Game.Presentation;

/// <summary>Hears a numbered moment of an animation.</summary>
public delegate void OnAnimationEvent(int value);
