namespace Fizzmoth.Game.Endless;

/// <summary>What the endless board asks of the run's controller, and tells it.</summary>
public static class RunBoosts
{
    // PENDING(NGameplayController): each flag is NGameplayController.HasInstance && NGameplayController.Instance.IsBoostActive_<its name>
    public static bool Freeze => false;

    public static bool Parachute => false;

    public static bool SuperBomb => false;

    public static bool Sheild => false;

    public static bool DoubleKey => false;

    public static void End(BoostType boost)
    {
        // PENDING(NGameplayController): NGameplayController.Instance.DeactivateBoostEffects(boost);
    }

    public static void CollectKey(Vector2 position, bool isSilver)
    {
        // PENDING(NGameplayController): NGameplayController.Instance.OnCollectKey(1, position, isSilver);
    }
}
