/*
 * Checks the harness that plays each test's game in a copy of the code of its own: what a restart
 * keeps, how a survived exception surfaces, and whether a finished game can be unloaded. PlayOnce
 * plays a game through and hands back only its thread and a weak reference to its copy, which the
 * caller then tries to collect. OthersEnding disturbs that collection from two threads, and the
 * last test checks that such clearing spares the process's shared type descriptor caches.
 */
using System.Collections;
using System.ComponentModel;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Xunit.Sdk;

namespace Fizzmoth.Game.Tests;

public sealed class FreshGameTests
{
    /// <summary>
    /// Counts runs within one copy of the code. Both runs of a restart expect 1 after incrementing
    /// it, which holds only if the second starts with fresh statics.
    /// </summary>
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
            // The step is what stores "kept". The zero written to Gems after it is lost in the
            // kill, so the next run still reads 7.
            game.Step();
            Prefs.SetInt("Gems", 0);
            game.Kill();
        });
        FreshGame.Run(profile, _ => Assert.Equal((1, $"{boost} 3", 7), (++runs, Prefs.GetString("kept"), Prefs.GetInt("Gems"))));
    }

    [Fact]
    public void An_exception_that_the_game_survives_still_fails_the_test()
    {
        // The body itself returns normally. The exception is thrown by the posted action during
        // the step, and FreshGame.Checked turns the reported exception into this failure once the
        // game has quit.
        var failure = Assert.Throws<XunitException>(() => FreshGame.Run(game =>
        {
            Stage.Post(() => throw new InvalidOperationException("survived"));
            game.Step();
        }));

        Assert.Contains("survived", failure.Message);
    }

    [Theory]
    [InlineData(false, false), InlineData(true, false), InlineData(false, true)]
    public void A_finished_game_leaves_neither_its_thread_nor_its_memory_behind(bool othersEndMeanwhile, bool drawsAhead)
    {
        var (thread, copy) = PlayOnce(drawsAhead);
        using (othersEndMeanwhile ? new OthersEnding() : null)
        {
            // Unloading completes only once the collector finds nothing holding the copy, so it
            // may take several rounds; the loop stops at the first that succeeds.
            for (int i = 0; i < 20 && copy.IsAlive; i++)
            {
                GameContext.CollectUnloaded();
            }
        }

        Assert.False(thread.IsAlive);
        Assert.False(copy.IsAlive, "the game's copy of the code was not unloaded: something outside it, such as a class-level cache, still holds one of its types");
    }

    [Fact]
    public void A_game_ending_keeps_the_type_descriptors_caches_that_other_games_read()
    {
        // Other games read these caches without a lock while one ends. Dropped, each is made anew by the next reader, whom the
        // runtime hands back what the cache's field holds after making it: null, if a game ended meanwhile once more.
        var provider = typeof(TypeDescriptor).Assembly.GetType("System.ComponentModel.ReflectTypeDescriptionProvider", true)!;
        var caches = new[] { "s_attributeCache", "s_propertyCache", "s_eventCache" }
            .Select(name => provider.GetField(name, BindingFlags.Static | BindingFlags.NonPublic)!).ToList();
        // Refreshing first makes the three reads below fill the caches anew, so that each holds an
        // entry for Described.
        TypeDescriptor.Refresh(typeof(Described));
        Assert.Single(TypeDescriptor.GetAttributes(typeof(Described)).OfType<DescriptionAttribute>());
        Assert.Single(TypeDescriptor.GetProperties(typeof(Described)));
        Assert.Empty(TypeDescriptor.GetEvents(typeof(Described)));
        // Taken before the clearing and compared by reference after it: an equal but newly made
        // dictionary would fail.
        var read = caches.Select(cache => (IDictionary?)cache.GetValue(null)).ToList();

        GameContext.ForgetUnloaded();

        Assert.All(caches.Zip(read), pair => Assert.Same(pair.Second, pair.First.GetValue(null)));
        Assert.All(read, cache => Assert.True(cache!.Contains(typeof(Described)), "a type of no game was forgotten"));
    }

    [Description("read beside a game's end")]
    sealed class Described
    {
        public int Value { get; set; }
    }

    /// <summary>
    /// Must not be inlined: the context and the game would then be locals of the test's own frame
    /// and could keep the copy alive while it is being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (Thread Thread, WeakReference Copy) PlayOnce(bool drawsAhead)
    {
        using var profile = new TestProfile();
        using var context = new GameContext(profile.Options);
        context.Run(game => FreshGame.Checked(game, () =>
        {
            game.Boot();
            if (drawsAhead)
            {
                Rasters.WorkAhead(0.5f);
            }

            game.Tap("Play");
            game.Until("GAME");
            game.Quit();
        }));
        // Ask answers on the game's thread, so this is that thread. Both questions must come
        // before the context is disposed on return.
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
            // Waits for both loops to end before their token source is disposed, so no clearing
            // runs on into the assertions.
            Array.ForEach(games, game => game.Join());
            ended.Dispose();
        }
    }
}
