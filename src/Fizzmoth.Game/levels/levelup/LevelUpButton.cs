/*
 * OnClick opens the purchase dialog and holds play while it is open. Once
 * LevelSelectController.UsingLevelUp is set, OnUpdate takes over: it disables the button, keeps
 * the ball count from falling below a minimum, and converts bubbles to random boosters from
 * ValidBoosters. Both paths read the current GameplayController.
 */
using System.Runtime.InteropServices;

namespace Fizzmoth.Game.Levels;

/// <summary>Sells the level-up power, and while that is active keeps the cannon loaded with special bubbles.</summary>
public class LevelUpButton : QuibButtonInteractable
{
    /// <summary>
    /// Bomb and magic are there from the start, so a random pick never meets an empty list;
    /// OnFirstFrame adds fireball and snake if they are unlocked.
    /// </summary>
    readonly List<int> ValidBoosters = [BubbleIds.BOMB, BubbleIds.MAGIC];
    bool hasConvertedLoadedBall;

    static GameplayController Level => GameplayController.Instance;

    public static BoostType GetBoostType(int bubbleId) => bubbleId switch
    {
        BubbleIds.MAGIC => BoostType.Magic,
        BubbleIds.BOMB => BoostType.Bomb,
        BubbleIds.FIREBALL => BoostType.Fireball,
        _ => BoostType.Snake,
    };

    public override void OnClick()
    {
        base.OnClick();
        if (LevelSelectController.UsingLevelUp || !Level.IsGameActive())
        {
            return;
        }

        var source = Constants.Analytics.PurchaseSource.LEVELUP_BUTTON;
        // A null result means that there is no dialog to wait for, so play is not held.
        if (BuyDialog.Instance.BuyItem(BuyDialog.GetProbableLevelUpSku(), source: source, isLevelUp: true) is { } dialog)
        {
            HoldPlayWhileOpen(dialog);
        }
    }

    protected override void OnFirstFrame()
    {
        if (UnlockManager.Instance.IsUnlocked(BoostType.Fireball))
        {
            ValidBoosters.Add(BubbleIds.FIREBALL);
        }

        if (UnlockManager.Instance.IsUnlocked(BoostType.Snake))
        {
            ValidBoosters.Add(BubbleIds.SNAKE);
        }
    }

    protected override void OnUpdate()
    {
        if (!LevelSelectController.UsingLevelUp || !Level.IsGameTouchable())
        {
            return;
        }

        IsInteractable = false;
        // Repeated on each touchable update, so it acts as a floor: with a minimum of 10, a count
        // of 3 becomes 10 and a count of 12 stays.
        Level.remainBubbleShoot = Math.Max(Level.remainBubbleShoot, Level.levelUpMinBalls);
        if (Level.HasWaitingBoostBall(CollectionsMarshal.AsSpan(ValidBoosters)))
        {
            return;
        }

        // The loaded ball is converted only the first time; after that only the waiting ball is,
        // whenever no booster waits.
        if (!hasConvertedLoadedBall)
        {
            hasConvertedLoadedBall = true;
            Level.ConvertToBoostBubble(QuibRandom.pickRandom(ValidBoosters));
        }

        Level.ConvertWaitingToBoostBubble(QuibRandom.pickRandom(ValidBoosters));
    }

    static void HoldPlayWhileOpen(IQuibDialog dialog)
    {
        var level = Level;
        // The controller is kept in a local, so the delayed callback gives touch back to the same
        // one that lost it.
        level.IsGameTouchActive = false;
        level.RefreshLevelUpMinBalls();
        dialog.SubscribeClosed(_ => Tween.After(level.Owner, 1, () => level.IsGameTouchActive = true));
    }
}
