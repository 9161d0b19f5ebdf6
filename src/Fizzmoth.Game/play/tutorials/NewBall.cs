namespace Fizzmoth.Game.Play;

/// <summary>A level that explains a kind of special bubble.</summary>
public class NewBall(int level = 0, BubbleType bubbleType = default)
{
    public int Level = level;
    public BubbleType bubbleType = bubbleType;
}
