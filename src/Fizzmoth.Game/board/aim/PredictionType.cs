namespace Fizzmoth.Game.Board;

/// <summary>Whether the aim prediction runs the whole path at once, or a probe travels it frame by frame.</summary>
public enum PredictionType
{
    Single_Frame,
    Per_Frame,
}
