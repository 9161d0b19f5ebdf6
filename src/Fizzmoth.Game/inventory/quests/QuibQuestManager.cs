/*
 * Owns the current quest and its stored copy. The quest is loaded on first use and again at each
 * resume, and a new one is drawn if the stored one is missing, incomplete or out of its day. Game
 * events come in through the small reporting methods, which all go through Count, and Claim pays
 * out the reward.
 */
using System.Globalization;

namespace Fizzmoth.Game.Inventory;

/// <summary>Keeps the daily quest, and counts what levels report towards it.</summary>
public sealed class QuibQuestManager : QuibSingleton<QuibQuestManager>
{
    public const string PP_KEY_ACTIVE_QUEST = "QuibQuestManager.PP_KEY_ACTIVE_QUEST";
    public const int MostTasks = 3;

    QuibQuest? activeQuest;

    /// <summary>Another object after every resume: do not keep it.</summary>
    public QuibQuest ActiveQuest
    {
        get
        {
            if (activeQuest is null)
            {
                Initialize();
            }

            return activeQuest!;
        }
    }

    /// <summary>A quest whose day is over is dropped, with any unclaimed reward.</summary>
    public void Initialize()
    {
        var stored = QuibJsonConvert.DeserializePrefs<QuibQuest>(PP_KEY_ACTIVE_QUEST);
        // An awarded quest is still kept until its day ends, so claiming does not bring a new
        // quest the same day.
        activeQuest = stored is { tasks: not null, reward: not null } && stored.IsActive() ? stored : IntitializeNewQuest();
        Validate();
    }

    public void RefreshQuest()
    {
        IntitializeNewQuest();
        Validate();
    }

    /// <summary>
    /// The invariant culture gives plain digits, to match the stored identifiers "1" to "3".
    /// </summary>
    public void BallBursed(int id) => Count(QuibQuestType.BUBBLE, id.ToString(CultureInfo.InvariantCulture), 1);

    public void KilledDragon(EnemyTheme dragon) => Count(QuibQuestType.DRAGON, dragon.ToString(), 1);

    /// <summary>
    /// A win counts for one to three stars: 0 is taken as 1, and 5 as 3.
    /// </summary>
    public void LevelWon(int stars) => Count(QuibQuestType.STARS, QuibQuestTask.Stars, Math.Clamp(stars, 1, 3));

    public void BoostUsed(BoostType boost) => Count(QuibQuestType.BOOST, boost.ToString(), 1);

    /// <summary>Hands over a finished quest's reward, once; the mark and the reward are stored together.</summary>
    public bool Claim(Vector2? from, Action? onAwarded = null)
    {
        var quest = ActiveQuest;
        if (quest.IsAwarded || !quest.IsCompleted())
        {
            return false;
        }

        // Marked and saved before the gift is given, so a second call during the handover returns
        // false.
        quest.IsAwarded = true;
        Save();
        GiftManager.Instance.GiveGift(quest.reward, from, onAwarded);
        return true;
    }

    protected override void Save()
    {
        if (activeQuest is not null)
        {
            Prefs.SetString(PP_KEY_ACTIVE_QUEST, activeQuest.ToString());
        }
    }

    /// <summary>
    /// Loading again loses no progress, because Count saves each change as it is made.
    /// </summary>
    protected override void RefreshPause() => Initialize();

    QuibQuest IntitializeNewQuest() => activeQuest = QuestMaker.Draw();

    void Validate()
    {
        var quest = ActiveQuest;
        // OfType drops null entries that stored data may hold, and Take then cuts the list: five
        // tasks become the first three.
        quest.tasks = [.. quest.tasks.OfType<QuibQuestTask>().Take(MostTasks)];
        if (quest.tasks.Count == 0)
        {
            quest.tasks.Add(QuestMaker.newBubbleTask());
        }

        Save();
    }

    void Count(QuibQuestType type, string identifier, int count)
    {
        if (ActiveQuest.UpdateTask(type, identifier, count))
        {
            Save();
        }
    }
}
