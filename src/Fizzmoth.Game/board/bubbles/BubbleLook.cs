namespace Fizzmoth.Game.Board;

/// <summary>The picture of one bubble, and everything that happens only to the picture.</summary>
public class BubbleLook(Bubble bubble)
{
    const float WobbleTime = 0.5f;
    const float WobbleSquash = 0.13f;
    const float WobbleGive = 0.1f;

    SpriteRenderer? ball;
    Tween? wobble;
    bool isChanging;

    /// <summary>The current picture: a child of the bubble with the ball's sprite, and the icons as its children.</summary>
    public SceneObject? ShowingPart { get; private set; }

    public bool IsShown => ball.Exists() && ball.Enabled;

    /// <summary>The scroller that rides this bubble.</summary>
    public Skeleton? Figure => bubble.special == Modifier.Scroller ? ShowingPart?.GetInChildren<Skeleton>(true) : null;

    bool IsBlank => bubble.special is Modifier.CagedBird or Modifier.Plus or Modifier.Minus or Modifier.Heart or Modifier.Changing
        or Modifier.Scroller;

    /// <summary>Shows the id that the bubble has just decoded.</summary>
    public void Show(int id)
    {
        if (id > 100 && bubble.special == Modifier.None)
        {
            return;
        }

        if (bubble.special == Modifier.Changing && isChanging)
        {
            ball!.Sprite = BubbleHolder.BlankBubbleSprites[bubble.ID - 1];
            ShowingPart!.Children[0].Transform.LocalRotation += BubbleParts.ChangeTurn;
            return;
        }

        var picture = BubbleParts.For(id, bubble.ID, bubble.special);
        if (ShowingPart.Exists())
        {
            ShowingPart.Active = false;
            ShowingPart.Destroy();
        }

        ShowingPart = picture?.Spawn(bubble.Owner);
        ball = ShowingPart?.Get<SpriteRenderer>();
        if (bubble.special == Modifier.CagedBird && BubbleIds.IsBaseColor(bubble.ID))
        {
            FreedBirdTemplate.PrepareFace(BubbleExit.GetTheme(bubble.ID));
        }

        isChanging = bubble.special == Modifier.Changing;
        if (id / 100 == Modifier.Spider)
        {
            SpiderBubble.SeatOn(bubble);
        }
    }

    /// <summary>Gives the bubble one drawing order, a wheel or a scroller on it included. A trail stays behind.</summary>
    public void SetOrder(int order)
    {
        bubble.Owner.Require<SortingGroup>().Order = order;
        ShowingPart?.ForEachInChildren<SortingGroup, int>(true, order, static (group, order) => group.Order = order);
    }

    /// <summary>Draws a spider or a scroller over the board again.</summary>
    public void RaiseMovers() => SortMovers(BoardOrder.Spider, BoardOrder.Scroller);

    public void Wobble(Vector2 push)
    {
        if (ShowingPart is not { } picture || !picture.Exists())
        {
            return;
        }

        wobble?.Cancel();
        var give = Maths.Normalize(push) * WobbleGive;
        wobble = Tween.Value(picture, 0f, 1f, WobbleTime, time =>
        {
            var swing = MathF.Sin(time * MathF.PI * 4) * (1 - time) * (1 - time);
            picture.Transform.LocalScale = new Vector2(1 + swing * WobbleSquash, 1 - swing * WobbleSquash);
            picture.Transform.LocalPosition = give * swing;
        });
    }

    public void HideColor()
    {
        if (ball.Exists() && BubbleIds.IsBaseColor(bubble.ID))
        {
            ball.Enabled = false;
        }
    }

    public void Highlight(int colorId)
    {
        if (!ball.Exists())
        {
            return;
        }

        var spider = bubble._spiderBubble;
        var isLit = colorId != 0 && (colorId == bubble.ID || (spider.Exists() && spider.holdingBubbleID == colorId));
        var tint = isLit || colorId == 0 ? Color.White : BubbleHolder.BACKLIGHT_COLOR;
        bubble.Owner.ForEachInChildren<SpriteRenderer, Color>(true, tint, static (sprite, tint) => sprite.Color = tint);

        if (BubbleIds.IsBaseColor(bubble.ID))
        {
            var index = bubble.ID - 1;
            ball.Sprite = isLit ? BubbleHolder.BubbleHighlightSprites[IsBlank ? index + BubbleHolder.LitBlanks : index]
                : IsBlank ? BubbleHolder.BlankBubbleSprites[index]
                : BubbleHolder.BubbleSprites[index];
        }

        if (isLit)
        {
            RaiseMovers();
        }
        else if (colorId != 0)
        {
            SortMovers(BoardOrder.Dimmed, BoardOrder.Dimmed);
        }
    }

    public void Thaw()
    {
        if (ShowingPart?.GetInChildren<Animator>() is { } frost && frost.Has("Die"))
        {
            frost.SetTrigger("Die");
            EffectTemplates.IceShards().At(bubble.Transform.Position).Spawn();
        }
    }

    /// <summary>Takes the cage and its bird away, and the ball with them.</summary>
    public void OpenCage()
    {
        if (ShowingPart.Exists())
        {
            ShowingPart.Active = false;
            EffectTemplates.CageSparks().At(bubble.Transform.Position).Spawn();
        }
    }

    /// <summary>Puts a flame in the place of everything that the bubble shows, and returns it.</summary>
    public SceneObject Burn()
    {
        foreach (var child in bubble.Owner.Children)
        {
            child.Active = false;
        }

        return BubbleParts.BurningBall().Spawn(bubble.Owner);
    }

    /// <summary>Swells and fades under the burst's particles.</summary>
    public void Burst(float seconds)
    {
        wobble?.Cancel();
        Tween.Scale(bubble.Owner, bubble.Transform.LocalScale * 1.35f, seconds);
        Tween.Fade(bubble.Owner, 0, seconds).Ease(Ease.InQuad);
    }

    void SortMovers(int spiderOrder, int scrollerOrder)
    {
        if (bubble._spiderBubble.Exists())
        {
            bubble._spiderBubble.Owner.Require<SortingGroup>().Order = spiderOrder;
        }

        if (Figure is { } scroller)
        {
            scroller.Owner.Require<SortingGroup>().Order = scrollerOrder;
        }
    }
}
