using Newtonsoft.Json.Linq;

namespace Fizzmoth.Game.Tests;

/// <summary>A player's way through the whole game, in the language of ./tool drive. It begins with the game just started.</summary>
public sealed class Journey : IDisposable
{
    readonly bool ownsProfile;
    GameContext context;

    public Journey(TestProfile? profile = null)
    {
        ownsProfile = profile is null;
        Profile = profile ?? new TestProfile();
        context = Start();
    }

    public TestProfile Profile { get; }

    public List<string> Texts => Do("look")["texts"]!.ToObject<List<string>>()!;

    /// <summary>The names of the controls that a pointer could reach.</summary>
    public List<string> Controls => [.. Do("look")["controls"]!.Select(control => (string)control["name"]!)];

    /// <summary>Fails at the first command that fails or during which an exception is reported; answers for the last.</summary>
    public JObject Do(params string[] commands)
    {
        JObject answer = [];
        foreach (string command in commands)
        {
            answer = Try(command);
            Assert.True((bool)answer["ok"]!, $"{command}: {answer["error"]}");
        }

        return answer;
    }

    /// <summary>Answers also when the command fails.</summary>
    public JObject Try(string command)
    {
        var answer = JObject.Parse(context.Ask(game => new Driver(game).Execute(command)));
        Assert.False(answer["exceptions"]!.HasValues, $"{command}: {answer["exceptions"]!.First}");
        return answer;
    }

    public T? Pref<T>(string key) => Do("pref " + key)["value"]!.ToObject<T>();

    /// <summary>Reaches into the running game, as <see cref="FreshGame"/> does.</summary>
    public void Inside(Action<HeadlessGame> body) => context.Run(game => FreshGame.Checked(game, () => body(game)));

    /// <inheritdoc cref="GameContext.Ask"/>
    public T Ask<T>(Func<HeadlessGame, T> question) => context.Ask(question);

    /// <summary>Closes the window and starts the game again.</summary>
    public void Restart()
    {
        Inside(game => game.Quit());
        context = Start();
    }

    /// <summary>Kills the game between two steps and starts it again.</summary>
    public void KillAndRestart()
    {
        context.Dispose();
        context = Start();
    }

    public void Dispose()
    {
        context.Dispose();
        if (ownsProfile)
        {
            Profile.Dispose();
        }
    }

    GameContext Start()
    {
        var started = new GameContext(Profile.Options);
        started.Run(game => game.Start());
        return started;
    }
}
