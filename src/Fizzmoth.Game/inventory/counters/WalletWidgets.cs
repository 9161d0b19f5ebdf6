namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the counters of gems and lives. The part "Icon" of each is where rewards land.</summary>
public static class WalletWidgets
{
    static Sprite Infinity => Art.Get("wallet/infinity");

    /// <summary>A scene's own gem counter. With a plus, it opens the gem shop.</summary>
    public static SceneObject Gems(bool plus = true) => PlainGems(plus).With(new SceneGems());

    /// <summary>
    /// A gem counter that drops into the corner of a popup's overlay when it is shown; <paramref name="overScene"/> drops it onto
    /// the scene's own counter instead.
    /// </summary>
    public static SceneObject GemPanel(out TweenMe panel, bool plus = true, bool overScene = false)
    {
        var counter = PlainGems(plus).At(0, -10);
        var slide = Kit.Group("Slide", counter);
        panel = new TweenMe { window = slide, showEffect = TweenMe.ShowEffect.FromUp, enableTweenType = Ease.OutCubic };
        var box = Kit.Box("GemPanel", 420, 170, slide).Pinned(Anchor.TopLeft, 10).With(panel).Inactive();
        return overScene ? box.With(new OverSceneGems { counter = counter, slide = slide }) : box;
    }

    static SceneObject PlainGems(bool plus)
    {
        var counter = Kit.Counter("Gems", Icons.Gem, plus, plus ? 370 : 330);
        counter.Find("Text")!.With(new GemCounter());
        return plus ? counter.With(new BuyDiamondButton()) : counter;
    }

    /// <summary>The counter that refills the lives, and opens their shop.</summary>
    public static SceneObject Lives()
    {
        var timer = new LifeTimer { normalIcon = Icons.Heart, infiniteIcon = Art.Get("wallet/heart-infinite") };
        var counter = Kit.Counter("Lives", Icons.Heart, width: 390).Out(out timer.heartIcon, "Icon");
        var sparks = new TemplateSpawner { templateToSpawn = [() => Sparkles.Burst("LifeGained", Palette.Pink.Light, 0.6f)] };
        counter.Find("Text")!.With(timer.lifeTimerText);
        timer.heartIcon.Owner.With(sparks).Holding(
            Kit.Text("", TextStyle.Light with { Size = 50 }, 84, 70).Named("Count").At(0, 5).Out(out timer.lifeCountText)
                .With(new LifeCounter { spawner = sparks }));
        return counter.With(timer).With(new BuyLifeButton());
    }

    /// <summary>Only the number of lives, for where they are not to be refilled.</summary>
    public static SceneObject LivesHeld()
    {
        var count = new LifeCount { infiniteImg = Kit.Icon(Infinity, 100).Named("Infinite").At(42, 0).Inactive() };
        return Kit.Counter("Lives", Icons.Heart, plus: false, width: 270).Out(out count.lifecount).Holding(count.infiniteImg).With(count);
    }
}
