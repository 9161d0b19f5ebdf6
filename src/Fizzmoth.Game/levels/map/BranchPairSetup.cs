namespace Fizzmoth.Game.Levels;

/// <summary>Holds the map's reward-box template, spawns loose level buttons, and resets the flags of a visit.</summary>
public class BranchPairSetup : Component
{
    public static void ResetAllValue()
    {
        LevelSelectController.FinishedSetup = false;
        LevelSelectController.UsingLevelUp = false;
        LevelSelectController.IsSecondWitchAttack = false;
    }
}
