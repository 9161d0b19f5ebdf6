namespace Fizzmoth.Engine;

/// <summary>Takes its object out of its parent's layout: it keeps its own place and takes up no room.</summary>
public sealed class Floating : Component;
