using System.Reflection;

namespace Fizzmoth.Game.Tests;

/// <summary>
/// The runtime's record of type checks, one for the whole process and so shared by every test game in it. The end of any game
/// empties it, as its types go, and the next check to find it crowded, in whichever game, makes it anew on that game's thread:
/// 98,352 B at its largest, which that game did not ask for. A step in which it was made anew is not the game's own to measure.
/// </summary>
/// <remarks>Read from a private field of the runtime, which throws here if an update has renamed it: mend the name then.</remarks>
static class CastCache
{
    static readonly FieldInfo TableField = typeof(object).Assembly.GetType("System.Runtime.CompilerServices.CastHelpers", true)!
        .GetField("s_table", BindingFlags.Static | BindingFlags.NonPublic)
        ?? throw new MissingFieldException("System.Runtime.CompilerServices.CastHelpers", "s_table");

    /// <summary>The table now: another one once it has been emptied or has grown.</summary>
    public static object Table => TableField.GetValue(null)!;
}
