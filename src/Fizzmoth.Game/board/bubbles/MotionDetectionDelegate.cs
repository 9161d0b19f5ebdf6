namespace Fizzmoth.Game.Board;

/// <summary>The wall test of a flying bubble: 0 free, 1 left wall, 2 right wall, 3 top, 4 below the bottom.</summary>
public delegate int MotionDetectionDelegate(Vector2 position, Bubble bubble);
