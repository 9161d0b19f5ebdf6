namespace Fizzmoth.Game.Foundation;

/// <summary>Starts scene loads with no curtain. A switch that the player sees goes through <see cref="QuibLoading"/>.</summary>
public sealed class QuibSceneManager : QuibSingleton<QuibSceneManager>
{
    /// <summary>Calling it creates the manager.</summary>
    public void Initialize()
    {
    }

    public static SceneLoad LoadSceneAsync(int sceneBuildIndex) => Scenes.Load(sceneBuildIndex);

    public static SceneLoad LoadSceneAsyncAdditive(string sceneName) => Scenes.Add(sceneName);
}
