namespace Fizzmoth.Game.Play;

/// <summary>What a continue costs: more on later levels, and more each time within a level.</summary>
public static class ContinuePricing
{
    static readonly int[] DearerAbove = [100, 300, 500, 700, 900];

    public static int FirstStep(int level) => DearerAbove.Count(threshold => level > threshold);

    public static int NextStep(int step) => Math.Min(step + 1, AppConfig.ContinueCost.Length - 1);

    public static int Price(int step, float adjustFactor) =>
        Math.Min(AppConfig.MAX_CONTINUE_COST, (int)(adjustFactor * AppConfig.ContinueCost[step]));
}
