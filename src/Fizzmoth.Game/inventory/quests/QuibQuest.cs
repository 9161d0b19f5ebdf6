/*
 * Holds a day's tasks, reward and time window, and is turned to JSON by ToString for storage.
 * QuestMaker calls Reset before adding tasks, and QuibQuestManager then feeds events in through
 * UpdateTask.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The quest of one day, from 04:00 to 04:00 local time, as it is stored.</summary>
public sealed class QuibQuest
{
    const int DayStartHour = 4;

    public List<QuibQuestTask> tasks = [];
    public GiftManager.GiftReward reward = new();
    public DateTime start;
    public DateTime end;
    public bool IsAwarded;

    static DateTime Now => Phone.Clock.Now;

    public bool IsActive() => start < Now && Now < end;

    public TimeSpan GetTimeRemaining() => end - Now;

    /// <summary>
    /// An empty list would count as completed, so QuibQuestManager.Validate makes sure there is at
    /// least one task.
    /// </summary>
    public bool IsCompleted() => tasks.TrueForAll(task => task.IsCompleted());

    /// <summary>Answers whether any task counts this.</summary>
    public bool UpdateTask(QuibQuestType type, string identifier, int count)
    {
        bool counted = false;
        foreach (var task in tasks)
        {
            if (task.Counts(type, identifier))
            {
                task.counter += count;
                counted = true;
            }
        }

        return counted;
    }

    public void Reset()
    {
        // Going back four hours before cutting to the date keeps the small hours in the previous
        // day: 02:00 on the 5th becomes 22:00 on the 4th, so the start is 04:00 on the 4th.
        start = Now.AddHours(-DayStartHour).Date.AddHours(DayStartHour);
        end = start.AddDays(1);
        tasks = [];
    }

    public override string ToString() => QuibJsonConvert.SerializeOften(this);
}
