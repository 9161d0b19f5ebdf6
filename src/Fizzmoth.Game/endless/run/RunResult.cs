namespace Fizzmoth.Game.Endless;

/// <summary>How far an endless run has come.</summary>
public readonly record struct RunResult(int Score, int Seconds, int SilverKeys, int GoldKeys)
{
    public string Clock => $"{Seconds / 60:00} : {Seconds % 60:00}";
}
