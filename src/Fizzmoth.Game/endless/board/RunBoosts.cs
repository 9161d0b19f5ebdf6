namespace Fizzmoth.Game.Endless;

/// <summary>What the endless board asks of the run's controller, and tells it. A board without one has no boosts.</summary>
public static class RunBoosts
{
    public static bool Freeze => Run is { IsBoostActive_Freeze: true };

    public static bool Parachute => Run is { IsBoostActive_Parachute: true };

    public static bool SuperBomb => Run is { IsBoostActive_SuperBomb: true };

    public static bool Sheild => Run is { IsBoostActive_Sheild: true };

    public static bool DoubleKey => Run is { IsBoostActive_DoubleKey: true };

    static NGameplayController? Run => NGameplayController.HasInstance ? NGameplayController.Instance : null;

    public static void End(BoostType boost) => Run?.DeactivateBoostEffects(boost);

    public static void CollectKey(Vector2 position, bool isSilver) => Run?.OnCollectKey(1, position, isSilver);
}
