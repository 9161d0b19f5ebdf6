/*
 * Makes up a random quest for QuibQuestManager. Draw dates an empty quest, goes through the kinds
 * of task in passes until enough are held, and then picks a reward. The task makers return null
 * when the player has unlocked nothing suitable, and AddToQuest drops those along with duplicates.
 * QuibQuestManager.Validate afterwards brings the list to between one and three tasks.
 */
using static Fizzmoth.Game.Foundation.QuibRandom;

namespace Fizzmoth.Game.Inventory;

/// <summary>Draws a day's quest from what the player has unlocked.</summary>
static class QuestMaker
{
    /// <summary>
    /// Bounds the loop, since a pass may add nothing when the draws fail or repeat a held task.
    /// </summary>
    const int MostPasses = 20;

    static readonly EnemyTheme[] Dragons = [EnemyTheme.Minion_First, EnemyTheme.Minion_Second, EnemyTheme.Boss];

    /// <summary>The quest may come with no task or with too many.</summary>
    public static QuibQuest Draw()
    {
        var quest = new QuibQuest();
        quest.Reset();
        var target = pickRandom(2, 3);
        var dragonDrawn = false;
        // The target is tested only between passes, so a pass that starts with one task of two may
        // still add several.
        for (var pass = 0; pass < MostPasses && quest.tasks.Count < target; pass++)
        {
            AddToQuest(quest, getRandomWeightageBool(50) ? newBubbleTask() : null);
            AddToQuest(quest, getRandomWeightageBool(20) ? newStarsTask() : null);
            if (!dragonDrawn && getRandomWeightageBool(20))
            {
                // Set even if no dragon is unlocked and the task comes back null, so a quest gets
                // one try at a dragon.
                dragonDrawn = true;
                AddToQuest(quest, newDragonTask());
            }

            AddToQuest(quest, getRandomWeightageBool(20) ? newBoostTask() : null);
        }

        var prize = GiftManager.Instance.GetRandomGift(includeJackpot: false, includeCoins: true, includeLife: true, includeInfiniteLife: false).type;
        quest.reward = new GiftManager.GiftReward(prize, GetMyQuantity(prize), ReasonLabel.QuestGift);
        return quest;
    }

    /// <summary>
    /// 300 is listed twice to take two of the four places. This maker never returns null, so
    /// Validate can rely on it for an otherwise empty quest.
    /// </summary>
    public static QuibQuestTask newBubbleTask() =>
        new() { type = QuibQuestType.BUBBLE, identifier = pickRandom("1", "2", "3"), endCounter = pickRandom(200, 300, 300, 500) };

    static QuibQuestTask? newStarsTask() => LevelProgressStore.GetMaxUnlockedLevel() == ScoreManager.MAX_LEVELS
        ? null
        : new() { type = QuibQuestType.STARS, identifier = QuibQuestTask.Stars, endCounter = pickRandom(15, 25, 40) };

    static QuibQuestTask? newDragonTask() => OneOf(QuibQuestType.DRAGON, [.. Dragons.Where(UnlockManager.Instance.IsUnlocked)]);

    static QuibQuestTask? newBoostTask() => OneOf(QuibQuestType.BOOST, GiftKinds.Unlocked(GiftKinds.LevelBoosts).ConvertAll(GiftKinds.BoostOf));

    static QuibQuestTask? OneOf<T>(QuibQuestType type, List<T> unlocked) =>
        unlocked.Count == 0 ? null : new() { type = type, identifier = $"{pickRandom(unlocked)}", endCounter = pickRandom(1, 1, 2, 2, 3) };

    static void AddToQuest(QuibQuest quest, QuibQuestTask? task)
    {
        // Two tasks with the same type and identifier would both count the same event. If "1" is
        // held with a target of 200, a second "1" with 500 is dropped.
        if (task is not null && !quest.tasks.Exists(held => held.Counts(task.type, task.identifier)))
        {
            quest.tasks.Add(task);
        }
    }

    /// <summary>
    /// Gems are drawn from one of two configured lists, depending on whether this is the first
    /// quest gift.
    /// </summary>
    static int GetMyQuantity(GiftManager.GiftType type) => type switch
    {
        GiftManager.GiftType.GEMS =>
            pickRandom(GiftUI.IsFirstGift(ReasonLabel.QuestGift) ? AppConfig.FirstGoldGift.GoldGiftQuest : AppConfig.GoldGiftQuest),
        GiftManager.GiftType.LIFE => 3,
        _ => 1,
    };
}
