namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the tiles that stand for a boost. Each is named after its boost.</summary>
public static class BoostSlots
{
    public const float BarSize = 150;

    const float SpentOpacity = 0.6f;

    /// <summary>A tile to choose before a level or a run: it shows whether it is chosen.</summary>
    public static SceneObject Choice(BoostType boost, float size = 190)
    {
        var tile = Button(boost, size).Out(out BoostButton button);
        button.chosenFace = Art.Get("wallet/slot-chosen");
        button.selectedObj = Corner(Kit.Plate("Chosen", "kit/badge_green"), size).Holding(Kit.Icon(Icons.Tick, size * 0.3f));
        return tile.Holding(button.selectedObj);
    }

    /// <summary>A tile that uses an owned boost, or offers more.</summary>
    public static SceneObject Button(BoostType boost, float size = BarSize)
    {
        var tile = Single(boost, size).Out(out BoostButton button);
        button.counterObj = Corner(Kit.Badge("", size * 0.42f), size).Out(out button.counterText);
        button.plusObj = Corner(Kit.Icon(Art.Get("kit/plus"), 0), size).Named("More");
        return tile.Holding(button.counterObj, button.plusObj);
    }

    /// <summary>A tile without a count, for a boost that is paid for already.</summary>
    public static SceneObject Single(BoostType boost, float size = BarSize) =>
        Tile(boost, size, captioned => LockIcon(captioned, size).Named("Lock"));

    /// <summary>
    /// A tile of an endless run's bar. A boost that was not brought to the run, or has been used in it, is out of reach rather
    /// than locked: its tile shows the boost greyed, with no padlock.
    /// </summary>
    public static SceneObject InRun(BoostType boost) => Tile(boost, BarSize, _ =>
    {
        var spent = BoostIcon(boost, BarSize).Named("OutOfReach");
        spent.Get<Image>()!.Look = Look.Grey;
        spent.Get<Image>()!.Opacity = SpentOpacity;
        return spent;
    });

    static SceneObject Tile(BoostType boost, float size, Func<bool, SceneObject> lockMark)
    {
        var button = new BoostButton { myBoost = boost, face = Art.Get("wallet/slot"), lockedFace = Art.Get("wallet/slot-locked") };
        var level = UnlockManager.Instance.boostUnlockMap.GetValueOrDefault(boost);
        var tile = Kit.PictureButton($"{boost}", button.face, size).With(new CanvasGroup()).With(button).Holding(
            lockMark(level > 0).As(out button.lockObj),
            BoostIcon(boost, size).As(out button.targetImg));
        if (level > 0)
        {
            // The word and the number on lines of their own, under a smaller lock: on one line, a long word for level
            // shrank to half the size of the captions around it to keep within the tile.
            var style = TextStyle.LightSmall with { Size = Math.Min(TextStyle.LightSmall.Size, size * 0.26f) };
            var caption = Kit.Text(LevelTitle.Stacked(level), style, size, style.Size * 2.5f);
            tile.Holding(caption.At(0, size * -0.19f).As(out button.unlockInfo));
        }

        return tile;
    }

    /// <summary>A tile that only shows how many the player has.</summary>
    public static SceneObject Counter(BoostType boost) =>
        Kit.Box($"{boost}Counter", BarSize, BarSize, Button(boost)).With(new CanvasGroup { BlocksPointer = false });

    static SceneObject BoostIcon(BoostType boost, float size) =>
        Kit.Icon(SpriteLoader.Instance.GetBoostIconSprite(boost), size * 0.78f).At(0, size * 0.045f);

    static SceneObject LockIcon(bool captioned, float size) =>
        captioned ? Kit.Icon(Icons.Lock, size * 0.32f).At(0, size * 0.26f) : Kit.Icon(Icons.Lock, size * 0.5f).At(0, size * 0.09f);

    static SceneObject Corner(SceneObject badge, float size) => badge.Sized(size * 0.46f, size * 0.42f).At(size * 0.37f, size * -0.31f);
}
