namespace Fizzmoth.Game.Play;

/// <summary>Marks an object that belongs to one game type: in a game of another type it switches itself off.</summary>
public sealed class GameTypeObject : Component
{
    public GameType gameType;

    protected override void OnEnable()
    {
        if (Constants.Levels.IsGame() && gameType != GameplayController.CurrentGameType)
        {
            Owner.Active = false;
        }
    }
}
