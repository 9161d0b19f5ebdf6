/*
 * Plays one round of picking a box. Show resets the boxes, and from the callback of tween.Show it
 * spawns them one after another, letting them be tapped once the last is out. A tapped GiftBox
 * locks them all through OnSelectReward, and its animation later calls GiveReward, which passes
 * the box's index on to LocalGiftUI. MyGiftAwarded then opens the boxes that were not picked and
 * closes the dialog after a pause.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The dialog in which the player picks one of the treasure's boxes, and then sees what the others held.</summary>
public sealed class FreeGiftUI : Component
{
    const float FirstBoxDelay = 0.05f;
    const float BoxGap = 0.2f;
    const float ClosingDelay = 3;

    public LocalGiftUI localGiftUI = null!;
    public PlaneTweener tween = null!;
    public List<GiftBox> giftBoxes = [];
    public Button closeButton = null!;

    bool isCollecting;

    public void Show()
    {
        Clean();
        Owner.Active = true;
        tween.Show(() => Run(SpawnBoxes()));
    }

    public void Close()
    {
        Clean();
        tween.CloseDisable();
    }

    public bool Collecting() => isCollecting;

    public void OnSelectReward()
    {
        isCollecting = true;
        giftBoxes.ForEach(box => box.SetInteractable(false));
    }

    public void GiveReward(int rewardIndex, Vector2 position)
    {
        closeButton.Interactable = false;
        localGiftUI.GiveSelectedGift(rewardIndex, position, MyGiftAwarded);
    }

    public void MyGiftAwarded()
    {
        // The award can be reported after the dialog has been closed or destroyed, and then no
        // sequence may start.
        if (this.Exists() && Owner.ActiveInHierarchy)
        {
            Run(ShowWhatWasMissed());
        }
    }

    protected override void OnEnable() => isCollecting = false;

    void Clean()
    {
        // Stops a spawning or closing sequence that is still waiting, which would otherwise act on
        // the boxes after they were reset.
        StopSequences();
        giftBoxes.ForEach(box => box.Reset());
        closeButton.Interactable = true;
    }

    IEnumerator<Wait> SpawnBoxes()
    {
        giftBoxes.ForEach(box => box.SetInteractable(false));
        yield return Wait.Seconds(FirstBoxDelay);
        foreach (var (index, box) in giftBoxes.Index())
        {
            box.Spawn();
            // Boxes and rewards are matched by position, so Rewards needs an entry for every box
            // in the list.
            box.SetReward(index, localGiftUI.Rewards[index]);
            yield return Wait.Seconds(BoxGap);
        }

        giftBoxes.ForEach(box => box.SetInteractable(true));
    }

    IEnumerator<Wait> ShowWhatWasMissed()
    {
        giftBoxes.ForEach(box => box.ShowUncollectedReward());
        yield return Wait.Seconds(ClosingDelay);
        Close();
    }
}
