namespace Fizzmoth.Game.Foundation;

/// <summary>The language codes that switch the tester mode, and the one that forgets what was chosen so far.</summary>
public sealed class TesterSettings
{
    public string[] unlockSequence = [];
    public string resetCode = "";
}
