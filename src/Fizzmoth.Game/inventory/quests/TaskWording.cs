namespace Fizzmoth.Game.Inventory;

/// <summary>How a task is put to the player: its picture, its line in the list and its explanation.</summary>
public sealed record TaskWording(Sprite? Icon, string Mission, string Info)
{
    static SpriteLoader Sprites => SpriteLoader.Instance;

    // A count or a level number never ends a line apart from the word it belongs to.
    const char Glue = '\u00A0';

    /// <summary>A task that names nothing known has no wording.</summary>
    public static TaskWording Of(QuibQuestTask task) => (task.type, task.identifier) switch
    {
        (QuibQuestType.BUBBLE, "1") => Bubbles(task.endCounter, 1, ID_QUEST_POP_YELLOW_BUBBLE, ID_YELLOW),
        (QuibQuestType.BUBBLE, "2") => Bubbles(task.endCounter, 2, ID_QUEST_POP_PINK_BUBBLE, ID_PINK),
        (QuibQuestType.BUBBLE, "3") => Bubbles(task.endCounter, 3, ID_QUEST_POP_GREEN_BUBBLE, ID_GREEN),
        (QuibQuestType.BABY_BIRD, var name) when Enum.TryParse(name, true, out RescueBirdTheme bird) => Birds(task.endCounter, bird),
        (QuibQuestType.DRAGON, var name) when Enum.TryParse(name, true, out EnemyTheme dragon) => Dragons(task.endCounter, dragon),
        (QuibQuestType.BOOST, var name) when Enum.TryParse(name, true, out BoostType boost) => Boosts(task.endCounter, boost),
        (QuibQuestType.STARS, _) => Stars(task.endCounter),
        _ => new(null, "", ""),
    };

    /// <summary>A level that the player has reached, and at which this very dragon waits.</summary>
    public static int TargetDragonLevel(EnemyTheme dragon, int highestLevel)
    {
        if (dragon == EnemyTheme.Minion_First)
        {
            return UnlockManager.DRAGON_GAP;
        }

        // Every second level of the middle dragon's is taken by the boss.
        var level = GlobalData.GetPrevDragonLevel(highestLevel, dragon);
        return GlobalData.DragonAt(level) == dragon ? level : level - UnlockManager.DRAGON_MINI_BOSS_GAP;
    }

    static TaskWording Bubbles(int count, int colour, Localization.rowIds mission, Localization.rowIds colourName) => new(
        BubbleHolder.BubbleSprites[colour - 1],
        TextStrings.GetFmt(mission, count),
        TextStrings.GetFmt(ID_QUEST_HELP_BUBBLE_DESCRIPTION, $"{count}", TextStrings.Get(colourName)));

    static TaskWording Birds(int count, RescueBirdTheme bird)
    {
        var mission = $"{TextStrings.Get(ID_RESCUE)} {count}{Glue}{bird.GetName()}";
        return new(Sprites.GetBabyBirdIcon(bird), mission, mission);
    }

    static TaskWording Dragons(int count, EnemyTheme dragon)
    {
        var level = TargetDragonLevel(dragon, UnlockManager.Instance.MaxLevelUnlocked);
        return new(
            Sprites.GetDragonIcon(dragon),
            $"{TextStrings.Get(ID_KILL)} {count}{Glue}{dragon.GetName()} {TextStrings.Get(ID_AT_LEVEL)}{Glue}{level}",
            TextStrings.GetFmt(ID_QUEST_HELP_DRAGON_DESCRIPTION, dragon.GetName(), $"{level}"));
    }

    static TaskWording Boosts(int count, BoostType boost) => new(
        Sprites.GetBoostIconSprite(boost),
        $"{TextStrings.Get(ID_USE)} {count}{Glue}{boost.GetName()} {TextStrings.Get(ID_BOOST)}",
        TextStrings.GetFmt(ID_QUEST_HELP_BOOSTER_DESCRIPTION, $"{count}", boost.GetName()));

    static TaskWording Stars(int count) => new(
        Sprites.others.questStar,
        $"{TextStrings.Get(ID_COLLECT)} {count}{Glue}{TextStrings.Get(ID_STARS)}",
        TextStrings.GetFmt(ID_QUEST_HELP_STAR_DESCRIPTION, $"{count}", TextStrings.Get(ID_STARS)));
}
