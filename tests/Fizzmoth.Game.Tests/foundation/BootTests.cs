/*
 * Checks that the game starts and changes scenes even when something goes wrong: damaged settings,
 * a service that throws, scenes that stay empty or fail to load. The first test prepares the
 * damage and calls Boot itself, as it must be in place beforehand; the others begin with a booted
 * game and drive the loading curtain or the language setting.
 */
using Fizzmoth.Tools;

namespace Fizzmoth.Game.Tests.Foundation;

public class BootTests
{
    [Fact]
    public void A_damaged_profile_and_a_failing_service_still_reach_the_home_screen() => FreshGame.Run(game =>
    {
        Prefs.SetString("PPKey", "null");
        Prefs.SetString("QuibSetting", "{");
        Phone.Clock = new BrokenClock();
        game.Boot();
        game.Wait(1);

        // The clock accounts for the single exception. The two damaged settings must be survived
        // without one.
        Assert.IsType<NotSupportedException>(Assert.Single(game.TakeExceptions()));
        Assert.True(QuibSetting.HasUserSetting());
        Assert.Null(Scenes.FindComponent<Loader>());
        Assert.False(QuibLoading.Instance.content.Active);
        Assert.Equal(0, Camera.Main.Grey);
    });

    [Fact]
    public void The_curtain_blocks_the_pointer_until_the_scene_asked_for_last_stands() => FreshGame.Booted(game =>
    {
        var loaded = new List<int>();
        Scenes.Loaded += scene => loaded.Add(scene.Index);
        // With game time stopped, the curtain still has to close and open.
        Time.Scale = 0;
        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.GAME);
        game.Wait(0.3f);
        Assert.Empty(Sight.Controls());

        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MENU);
        game.Until(QuibLoading.Instance.IsSnowFlakeHidden, seconds: 3);
        // The second request replaces the first while the curtain is closing, so GAME is never
        // loaded.
        Assert.Equal([Constants.Levels.MENU], loaded);
        Assert.NotEmpty(Sight.Controls());
    });

    [Theory]
    [InlineData(Constants.Levels.GAME), InlineData(Constants.Levels.MAP)]
    public void The_curtain_opens_on_a_level_or_on_a_map_whose_pieces_never_come_and_works_again(int target) => FreshGame.Booted(game =>
    {
        // The scene loads without any objects, so whatever the curtain might wait for cannot
        // appear. It has to open by itself within 15 seconds.
        Scenes.Register(target, "Empty", () => []);
        foreach (var scene in new[] { target, Constants.Levels.MENU })
        {
            QuibLoading.Instance.ShowLevelLoadingEffect(scene);
            game.Until(QuibLoading.Instance.IsSnowFlakeHidden, seconds: 15);
            Assert.Equal(scene, Scenes.Active.Index);
            Assert.DoesNotContain(Renderer.InView(), drawn => drawn.GetInParent<QuibLoading>() is not null);
        }
    });

    [Theory]
    [InlineData(Constants.Levels.PRELOADER, 0), InlineData(Constants.Levels.GAME, 1)]
    public void A_bad_target_or_a_failed_load_leaves_the_player_where_they_were(int target, int faults) => FreshGame.Booted(game =>
    {
        Scenes.Register(Constants.Levels.GAME, "GAME", () => throw new InvalidOperationException());
        QuibLoading.Instance.ShowLevelLoadingEffect(target);
        game.Wait(2);

        Assert.Equal(faults, game.TakeExceptions().Count);
        Assert.Equal("MENU", game.Scene);
        Assert.NotEmpty(Sight.Controls());
    });

    [Theory]
    [InlineData(true, "DE FI CS TH", 1), InlineData(false, "FI CS TH", 0), InlineData(true, "FI CS EN TH", 0)]
    [InlineData(true, "FI CS TH FI CS TH", 0)]
    public void Only_a_tester_switches_the_mode_by_choosing_languages(bool tester, string codes, int expected) => FreshGame.Booted(game =>
    {
        ConfigDownloader.Instance.config.IsTester = tester;
        foreach (var code in codes.Split(' '))
        {
            TextStrings.Instance.Initialize(code);
        }
        Assert.Equal(expected, Prefs.GetInt("QuibTesterTool.TesterStatus"));
        Assert.Equal(expected == 1, QuibTesterTool.Instance.debugConsole.Active);
    });

    /// <summary>
    /// Its times can be read; just the call to Initialize fails.
    /// </summary>
    sealed class BrokenClock : ITrustedClock
    {
        public bool IsSynchronized => false;

        public DateTime UtcNow => Time.UtcNow;

        public DateTime Now => Time.Now;

        public void Initialize() => throw new NotSupportedException();
    }
}
