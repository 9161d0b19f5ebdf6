namespace Fizzmoth.Game.Services;

/// <summary>A stopwatch for the console.</summary>
public sealed class LoadTimeCounter : QuibSingletonSafe<LoadTimeCounter>
{
    float start;

    public void StartTime()
    {
        Log.Write("--Start----");
        start = Time.Real;
    }

    public void StopTime() => Log.Write("Time taken = " + (Time.Real - start));
}
