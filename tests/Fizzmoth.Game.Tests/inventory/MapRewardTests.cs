/*
 * Covers what the map hands out: quest rewards, the treasure boxes, the lessons that introduce
 * features and the side buttons that open with the player's level, as well as the gift box overlay
 * shown in a level. The payment tests share a pattern: they claim by a tap, claim again by a
 * direct call, kill the game early or late, and read the balance in a second start on the same
 * profile.
 */
using static Fizzmoth.Game.Inventory.GiftManager;

namespace Fizzmoth.Game.Tests;

public sealed class MapRewardTests
{
    static LocalGiftUI Treasure => ShowAdPopup.Instance.localGiftUI;

    [Theory]
    [InlineData(0.05f), InlineData(4f)]
    public void A_quest_is_paid_once_for_a_double_click_and_a_kill(float killedAfter)
    {
        using var profile = Player.With(level: 30);
        Player.OnMap(profile, game =>
        {
            var quest = QuibQuestManager.Instance.ActiveQuest;
            quest.reward = new GiftReward(GiftType.GEMS, 50, ReasonLabel.QuestGift);
            // Every task is brought to its goal, so the quest can be claimed without playing.
            quest.tasks.ForEach(task => task.counter = task.endCounter);
            game.Tap("Quests");
            game.Wait(1);
            game.Tap("ClaimQuest");
            // Stands for the second click, before the first one's reward has had time to land.
            // Whether the kill comes at 0.05 or 4 seconds, the next run must hold 50 gems, neither
            // 0 nor 100.
            Scenes.FindComponent<QuibQuestUI>()!.ClaimReward();
            game.Wait(killedAfter);
            game.Kill();
        });
        Player.OnMap(profile, game =>
        {
            game.Wait(4);
            game.Tap("Quests");
            game.Until("Awarded");
            Assert.Equal(50, ItemManager.Gems);
        });
    }

    [Theory]
    [InlineData(EnemyTheme.Minion_First, 35, 20), InlineData(EnemyTheme.Minion_Second, 99, 50)]
    [InlineData(EnemyTheme.Minion_Second, 220, 150), InlineData(EnemyTheme.Boss, 250, 200)]
    public void A_dragon_task_names_a_level_at_which_that_dragon_waits(EnemyTheme dragon, int highest, int level)
    {
        Assert.Equal(level, TaskWording.TargetDragonLevel(dragon, highest));
        // Cross-checks the wording against the game's own table, so a task cannot send the player
        // to a level where another dragon waits. For Minion_Second, a player at 99 is sent to 50
        // and one at 220 to 150.
        Assert.Equal(dragon, GlobalData.DragonAt(level));
    }

    [Theory]
    [InlineData(0.9f), InlineData(8f)]
    public void The_treasure_pays_the_first_box_tapped_once_and_counts_down_again_after_a_kill(float killedAfter)
    {
        // With no seconds remaining, the treasure can be opened at once instead of after its
        // countdown.
        using var profile = Player.With(level: 30).WithPref("PlayGiftManager.RemainingSeconds", 0).WithPref("PlayGiftManager.SessionIndex", 0);
        Player.OnMap(profile, game =>
        {
            game.Tap("Treasure");
            game.Wait(1.5f);
            (Treasure.Rewards[0].type, Treasure.Rewards[0].quantity) = (GiftType.GEMS, 100);
            (Treasure.Rewards[1].type, Treasure.Rewards[1].quantity) = (GiftType.GEMS, 7);
            // The first two boxes now hold 100 and 7 gems, so the balance tells which was paid.
            // The late call on the first box must add nothing: 7 is right, 100 or 107 would be
            // wrong.
            game.Tap("GiftBox2");
            Treasure.freeGiftUI.giftBoxes[0].OnCollectReward();
            game.Wait(killedAfter);
            // At 0.9 seconds the boxes are still on view, at 8 they have closed, so the two kills
            // fall on either side of the closing.
            Assert.Equal(killedAfter < 3, Treasure.freeGiftUI.Owner.Active);
            game.Kill();
        });
        Player.OnMap(profile, game =>
        {
            game.Wait(4);
            Assert.Equal(7, ItemManager.Gems);
            Assert.InRange(PlayGiftManager.Instance.GetRemainingSeconds(), 240, 270);
        });
    }

    [Theory]
    [InlineData(9, "GiftBox3"), InlineData(15, "Spin")]
    public void A_lesson_on_the_map_leads_into_its_feature(int level, string opens)
    {
        using var profile = Player.With(level: level);
        // The statics are set before Play opens the map, as if this level had just been unlocked
        // and its reward not yet received.
        FreshGame.Booted(profile, game =>
        {
            (LevelSelectController.NewUnlockedLevel, LevelSelectController.NewLevelRewardRecieved) = (level, false);
            (LevelSelectController.LastVisit, LevelSelectController.NeedUpdateMoveSquirrelIcon) = (level - 1, true);
            game.Tap("Play");
            game.Until("Spotlight");
            game.Tap("Spotlight");
            game.Wait(2);
            game.Tap(opens);
            game.Until(() => !GiftUI.Instance.IsNotAwardingGift(), 15);
        });
    }

    [Theory]
    [InlineData(8, 0), InlineData(14, 1), InlineData(15, 3)]
    public void The_side_buttons_open_up_with_the_levels(int level, int open)
    {
        using var profile = Player.With(level: level);
        Player.OnMap(profile, game =>
        {
            string[] names = ["Treasure", "SpinWheel", "Quests"];
            var usable = Pointer.Reachable().Where(each => each.Target.IsInteractable).Select(each => each.Target.Name);
            // Intersect keeps the order of names, so this also checks that the buttons open in the
            // listed order: none at level 8, Treasure at 14, all three at 15.
            Assert.Equal(names.Take(open), names.Intersect(usable));
            // Integer division gives 0, 0 and 1 for the three cases: the player has a spin only
            // once the wheel is open.
            Assert.Equal(open / 3, ItemManager.Spins);
        });
    }

    [Fact]
    public void The_overlays_box_opens_afresh_and_reports_once_each_time() => FreshGame.Booted(game =>
    {
        game.StartLevel(4);
        var reports = 0;
        for (var round = 1; round <= 2; round++)
        {
            GiftOverlay.Instance.Show(() => reports++);
            game.Wait(1.9f);
            // Still 0 in the first round and 2 in the second, as the report must wait for the box
            // to open. Both forms of Show then add one each.
            Assert.Equal((2 * round) - 2, reports);
            game.Until(() => !GiftOverlay.Instance.giftBoxParent.Active, 4);
            GiftOverlay.Instance.Show(Icons.Gem, () => reports++);
            game.Wait(6);
            Assert.Equal(2 * round, reports);
        }
    });
}
