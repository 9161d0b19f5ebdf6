using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Xunit.Sdk;

namespace Fizzmoth.Game.Tests;

public sealed class FreshGameTests
{
    static int runs;

    [Theory]
    [InlineData(BoostType.Bomb, new[] { 1, 2 }), InlineData(BoostType.Magic, new[] { 3 })]
    public void A_restart_keeps_the_profile_and_nothing_else(BoostType boost, int[] counts)
    {
        using var profile = new TestProfile().WithPref("Gems", 7);
        List<BoostType> boosts = [boost];
        FreshGame.Run(profile, game =>
        {
            Assert.Equal(1, ++runs);
            Prefs.SetString("kept", $"{boosts[0]} {counts.Sum()}");
            game.Step();
            Prefs.SetInt("Gems", 0);
            game.Kill();
        });
        FreshGame.Run(profile, _ => Assert.Equal((1, $"{boost} 3", 7), (++runs, Prefs.GetString("kept"), Prefs.GetInt("Gems"))));
    }

    [Fact]
    public void An_exception_that_the_game_survives_still_fails_the_test()
    {
        var failure = Assert.Throws<XunitException>(() => FreshGame.Run(game =>
        {
            Stage.Post(() => throw new InvalidOperationException("survived"));
            game.Step();
        }));

        Assert.Contains("survived", failure.Message);
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void A_finished_game_leaves_neither_its_thread_nor_its_memory_behind(bool othersEndMeanwhile)
    {
        var (thread, copy) = PlayOnce();
        using (othersEndMeanwhile ? new OthersEnding() : null)
        {
            for (int i = 0; i < 20 && copy.IsAlive; i++)
            {
                GameContext.CollectUnloaded();
            }
        }

        Assert.False(thread.IsAlive);
        Assert.False(copy.IsAlive, "the game's copy of the code was not unloaded: something outside it, such as a class-level cache, still holds one of its types");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static (Thread Thread, WeakReference Copy) PlayOnce()
    {
        using var profile = new TestProfile();
        using var context = new GameContext(profile.Options);
        context.Run(game => FreshGame.Checked(game, () =>
        {
            game.Boot();
            game.Tap("Play");
            game.Until("GAME");
            game.Quit();
        }));
        var thread = context.Ask(_ => Thread.CurrentThread);
        return (thread, new WeakReference(context.Ask(game => AssemblyLoadContext.GetLoadContext(game.GetType().Assembly))));
    }

    /// <summary>Games ending one after another on other threads, as in a full run, each making the shared caches forget the copies.</summary>
    sealed class OthersEnding : IDisposable
    {
        readonly CancellationTokenSource ended = new();
        readonly Thread[] games;

        public OthersEnding()
        {
            games = [.. Enumerable.Range(0, 2).Select(_ => new Thread(() =>
            {
                while (!ended.IsCancellationRequested)
                {
                    GameContext.ForgetUnloaded();
                }
            }))];
            Array.ForEach(games, game => game.Start());
        }

        public void Dispose()
        {
            ended.Cancel();
            Array.ForEach(games, game => game.Join());
            ended.Dispose();
        }
    }
}
