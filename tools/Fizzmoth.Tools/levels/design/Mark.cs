namespace Fizzmoth.Tools.Levels;

/// <summary>A cell of a drawing that has no colours yet. The cells of one patch will share theirs.</summary>
/// <param name="IsPerch">A good place for a bird.</param>
/// <param name="IsDetail">An eye or a stud, which turns to iron on a level that has any.</param>
readonly record struct Mark(int Patch, bool IsPerch = false, bool IsDetail = false);
