/*
 * Runs the splash boost in steps that wait for the player. ActivateSplashBoost counts the colours
 * and opens the tray, OnTrayReady shows the bottles, PowerEffectEvent takes a tap on a bubble and
 * passes its colour to PickColor, and Set_PainterBucketID takes the bottle and starts
 * PaintBurstEffect, which repaints the board and ends in Complete. The flags isColorTrayActive and
 * isSplashPowerActive decide which taps count, and a picked ID of 0 means nothing is picked yet.
 * Colour IDs run from 1 to 6, while the counts and bottles are indexed from 0.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The splash boost: the player picks a colour on the board and a bottle from the tray, and the one is repainted as the other.</summary>
public sealed class PaintPower(GameplayController game)
{
    public const int Colors = 6;

    const int MostBottles = 3;
    const int SplashLessonLevel = 56;
    const float PickReach = 0.21f;
    const float mp_targetEffectDelay = 0.1f;

    public bool isSplashPowerActive;
    public bool isSplashPowerEffectComplete;

    readonly int[] mp_bubbleColorsCount = new int[Colors];
    bool isColorTrayActive;
    int mp_SelectedBubbleColorID;
    int mp_SelectedBucketColorID;
    int mp_MaxDropCount = 50;

    /// <summary>The tray is waiting for a tap on the board.</summary>
    public bool WantsBubble => isColorTrayActive && isSplashPowerActive && mp_SelectedBubbleColorID == 0;

    /// <summary>The paint, as a bottle's button gives it.</summary>
    public int Set_PainterBucketID
    {
        set
        {
            // A bottle counts only after a bubble was picked, and only once: the ID stays set, so
            // a second tap cannot start another painting.
            if (mp_SelectedBubbleColorID == 0 || mp_SelectedBucketColorID != 0)
            {
                return;
            }

            mp_SelectedBucketColorID = value;
            // From here PowerEffectEvent ignores taps, so the picked colour cannot change while
            // the paint is falling.
            isSplashPowerActive = false;
            ShowPointer(null);
            Tray.descriptionBase.CloseDisable();
            game.Run(PaintBurstEffect());
            Highlight(0);
        }
    }

    PaintTrayRefs Tray => game.Refs.paint;
    List<Bubble> Board => game._bubbleBoard.getBubbleList()!;

    bool HasGuide => Guide?.Running == Lesson.Splash;
    NewBallHelper? Guide => game.Refs.newBallHelper.OrNull();

    public void ActivateSplashBoost()
    {
        if (isSplashPowerActive)
        {
            return;
        }

        CountColors();
        if (mp_bubbleColorsCount.Count(count => count > 0) < 2)
        {
            // There is no other colour to paint with, and the tray cannot be left without painting.
            Complete();
            return;
        }

        isSplashPowerEffectComplete = false;
        isSplashPowerActive = true;
        isColorTrayActive = false;
        game.gameSceneController.EnableBoostButtons = false;
        game.gameSceneController.SetHudCanvasLayer("UI", 8);
        Tray.mp_Popup.Owner.Active = true;
        Tray.mp_Popup.Show(OnTrayReady);
        Dim(175);
    }

    public void PowerEffectEvent(Vector2 screenPosition)
    {
        if (!isColorTrayActive || !isSplashPowerActive)
        {
            return;
        }

        BaseManager.Instance.PlayTap();
        var point = Camera.Main.ScreenToWorld(screenPosition);
        // Of several bubbles within reach, the last in the list wins.
        var tapped = Board.FindLast(bubble => bubble.Exists() && Vector2.Distance(bubble.Transform.Position, point) < PickReach);
        // Another colour can still be picked until a bottle is taken; bubbles with other IDs and
        // taps on the same colour leave the offer as it is.
        if (tapped is { ID: >= 1 and <= Colors } && tapped.ID != mp_SelectedBubbleColorID)
        {
            PickColor(tapped.ID);
        }

        if (mp_SelectedBubbleColorID != 0)
        {
            Highlight(mp_SelectedBubbleColorID);
        }
    }

    public IEnumerator<Wait> CreateDropForBubbles(Vector2 spawnPosition, List<Bubble> targets, int colorId)
    {
        foreach (var target in targets)
        {
            // The wait comes before each drop, so 50 drops take about 5 seconds and an empty list
            // none.
            yield return Wait.Seconds(mp_targetEffectDelay);
            var drop = Tray.mp_paintDropPrefab().Spawn(game.Owner).Require<PaintPowerupDrop>();
            drop.Transform.Position = spawnPosition;
            drop.ColorID = colorId;
            drop.target = target;
            drop.isAlive = true;
        }
    }

    void CountColors()
    {
        foreach (var bubble in Board)
        {
            Count(bubble.ID);
            // A colour that is only held by a spider bubble counts as well, and so gets a bottle.
            if (bubble._spiderBubble.Exists())
            {
                Count(bubble._spiderBubble.holdingBubbleID);
            }
        }

        void Count(int id)
        {
            if (id is >= 1 and <= Colors)
            {
                mp_bubbleColorsCount[id - 1]++;
            }
        }
    }

    void OnTrayReady()
    {
        isColorTrayActive = true;
        var shown = 0;
        for (var k = 0; k < Colors; k++)
        {
            var bottle = Tray.mp_Bottles[k];
            bottle.Owner.Active = mp_bubbleColorsCount[k] > 0;
            if (bottle.Owner.Active)
            {
                // The bottles appear 0.3 seconds apart, counted over those shown, so a missing
                // colour leaves no gap.
                bottle.showDelay = 0.3f * shown++;
                bottle.Show(null);
            }
        }

        ShowPointer(HasGuide ? null : 0);
        Tray.mp_Descriptions[0].Active = !HasGuide;
        Tray.descriptionBase.Owner.Active = !HasGuide;
    }

    void PickColor(int id)
    {
        Guide?.ShowLevelHelp_Stage(1);
        mp_SelectedBubbleColorID = id;

        var offered = 0;
        // The random start varies which bottles are offered. From 4 the visits go 4, 5, 0, 1, 2,
        // 3, and the first three present colours other than the picked one are kept. With two
        // colours counted, at least one remains.
        var start = Rng.Rules.Range(0, Colors);
        for (var visit = 0; visit < Colors; visit++)
        {
            var k = (start + visit) % Colors;
            var bottle = Tray.mp_Bottles[k];
            bottle.Owner.Active = offered < MostBottles && k + 1 != id && mp_bubbleColorsCount[k] != 0;
            if (bottle.Owner.Active)
            {
                // A quick tap may have come before the bottle had grown to its size.
                bottle.CancelTween();
                bottle.Transform.LocalScale = Vector2.One;
                offered++;
            }
        }

        if (!HasGuide)
        {
            if (offered > 1)
            {
                // Two bottles give pointer 1 and three give pointer 2; with one bottle the pointer
                // stays as it is.
                ShowPointer(offered - 1);
            }

            Tray.mp_Descriptions[0].Active = false;
            Tray.mp_Descriptions[1].Active = true;
        }
    }

    IEnumerator<Wait> PaintBurstEffect()
    {
        var (picked, paint) = (mp_SelectedBubbleColorID, mp_SelectedBucketColorID);
        var bottle = Tray.mp_Bottles[paint - 1].Owner;
        var squeeze = bottle.GetInChildren<Animator>()!;
        Guide?.ShowLevelHelp_Stage(2);
        squeeze.Enabled = true;
        BaseManager.Instance.CreatePlayAudioObject(BaseManager.Instance.sfxOther.squeeze, 0.8f);
        yield return Wait.Seconds(0.25f);

        // The limit of 50 bounds the drops alone; ReplaceBubbles below is given the colour and not
        // this list.
        var targets = Enumerable.Reverse(Board).Where(bubble => bubble.ID == picked).Take(mp_MaxDropCount).ToList();
        mp_MaxDropCount -= targets.Count;
        var spout = bottle.Children[0].Transform.Position;
        yield return Wait.For(CreateDropForBubbles(new Vector2(spout.X + 0.02f, spout.Y * 2 / 3), targets, paint));

        squeeze.SetTrigger("Complete");
        game._bubbleBoard.ReplaceBubbles(picked, paint);
        // The loaded bubble takes the paint whatever its colour, and the arrow's dots go with it;
        // the waiting one changes only if it had the picked colour.
        game._loadedBubble?.SetBubbleColor(paint, false);
        game._shootArrow.UpdateDotColor(paint, false);
        if (game._waitingBubble?.ID == picked)
        {
            game._waitingBubble.SetBubbleColor(paint, false);
        }

        yield return Wait.Seconds(0.5f);
        Array.ForEach(Tray.mp_Bottles, each => each.CloseDisable());
        yield return Wait.Seconds(0.75f);
        Tray.mp_Popup.CloseDisable();
        yield return Wait.Seconds(0.5f);
        Tray.mp_Popup.Owner.Active = false;
        yield return Wait.Step;
        Complete();
    }

    /// <summary>
    /// Also called straight from ActivateSplashBoost with no tray opened, so it must not rely on a
    /// pick having been made.
    /// </summary>
    void Complete()
    {
        isSplashPowerEffectComplete = true;
        if (GlobalData.GetCurrentLevel() == SplashLessonLevel && HasGuide)
        {
            Guide!.CloseTutorial();
        }

        game.gameSceneController.EnableBoostButtons = true;
        game.gameSceneController.SetHudCanvasLayer("Default", 25);
        Dim(20);
    }

    void ShowPointer(int? index)
    {
        for (var i = 0; i < Tray.mp_BubblePointers.Length; i++)
        {
            // A null index equals no i, so it hides them all.
            Tray.mp_BubblePointers[i].Active = i == index;
        }
    }

    void Highlight(int id) => Board.ForEach(bubble => bubble.Set_Highlight(id));

    void Dim(int alpha) => game.Refs.gameBGTop.Color = new Color(0, 0, 0, alpha / 255f);
}
