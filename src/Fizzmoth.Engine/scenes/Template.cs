namespace Fizzmoth.Engine;

/// <summary>Builds a new, dormant copy of an object.</summary>
public delegate SceneObject Template();
