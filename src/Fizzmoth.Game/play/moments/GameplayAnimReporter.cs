/*
 * Passes each moment of a level on to the listeners that have registered through Add, in the order
 * they were added. The public methods hand Broadcast a small call to make on each listener;
 * GameStarting and BirdLanded first change some state that the listeners may read.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Tells the figures of the game scene about each moment of the level, and counts the birds that have landed.</summary>
public sealed class GameplayAnimReporter : QuibSingletonScene<GameplayAnimReporter>
{
    public int birdLanded;

    readonly List<IGameplayAnim> animReportList = [];

    public bool IsTension => Game.remainBubbleShoot <= ShotBudget.TenseBalls && !Game.isGameAboutToWin && !LevelSelectController.UsingLevelUp;

    static GameplayController Game => GameplayController.Instance;

    public void Add(IGameplayAnim toAdd)
    {
        // A listener that registers twice would otherwise hear each moment twice.
        if (!animReportList.Contains(toAdd))
        {
            animReportList.Add(toAdd);
        }
    }

    public void Remove(IGameplayAnim toRemove) => animReportList.Remove(toRemove);

    public void GameStarting()
    {
        LevelCharacterManager.Instance.selectedCharacter.SetActive(true);
        LevelCharacterManager.Instance.selectedDragon.SetActive(true);
        Broadcast(listener => listener.GameStarting());
    }

    public void BirdLanded()
    {
        // Counts before comparing: with three birds required, the third landing is final and a
        // fourth is not. The |= keeps allBirdRescued true after that fourth landing.
        var final = ++birdLanded == Game.requiredSquirrel;
        Game.allBirdRescued |= final;
        Broadcast(listener => listener.BirdLanded(final));
    }

    public void Throw() => Broadcast(listener => listener.Throw());
    public void Normal() => Broadcast(listener => listener.Normal());
    public void Lose() => Broadcast(listener => listener.Lose());
    public void GameOver() => Broadcast(listener => listener.GameOver());
    public void Continue() => Broadcast(listener => listener.Continue());
    public void Win() => Broadcast(listener => listener.Win());
    public void WinOver() => Broadcast(listener => listener.WinOver());
    public void Aim() => Broadcast(listener => listener.Aim());
    public void SpecialAnim(SpecialState specialState) => Broadcast(listener => listener.Special(specialState));

    void Broadcast(Action<IGameplayAnim> moment)
    {
        // A listener must not add or remove a figure while it is being told of a moment: changing
        // the list inside this foreach makes its next step throw.
        foreach (var listener in animReportList)
        {
            // Birds that have flown away stay listed.
            if (listener is not Component figure || figure.Exists())
            {
                moment(listener);
            }
        }
    }
}
