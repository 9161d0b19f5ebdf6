namespace Fizzmoth.Game.Play;

/// <summary>A figure of the game scene that reacts to the moments of a level.</summary>
public interface IGameplayAnim
{
    void GameStarting();

    void Throw();

    /// <param name="final">This was the last bird that the level requires.</param>
    void BirdLanded(bool final);

    void Normal();

    /// <summary>The balls have run out; a continue may still follow.</summary>
    void Lose();

    void GameOver();

    void Continue();

    void Win();

    void WinOver();

    void Aim();

    void Special(SpecialState specialState);
}
