/*
 * Builds the collection popup and fills the fields of the ThemeUI that will run it. Build creates
 * the ThemeUI first, because the tabs, the arrows, the select button and the closing all call into
 * it, and the helpers hand their parts back through its fields. The ThemeUI sits on an outer
 * object above the inactive popup, so it can be active and found while the popup is hidden. A part
 * that is not assigned here would be null when ThemeUI first draws an item.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the popup of <see cref="ThemeUI"/>. Put it under a parent: as a root it would outlive its scene.</summary>
public static class CollectionScreen
{
    const float StageWidth = 840;
    const float StageHeight = 680;
    const float TabPitch = 162;

    public static SceneObject Build()
    {
        // A locked musician's picture is coloured from 0.08 with no progress up to 0.85 near the
        // unlock level, so it neither starts empty nor looks complete too soon.
        var ui = new ThemeUI { unlockFillCurve = new Curve((0, 0.08f), (1, 0.85f)) };
        var popup = new Popup("CollectionPopup", "")
        {
            Width = 960,
            Spacing = 0,
            Layer = Layers.OverPopup,
            OnClose = ui.Close,
            Footer = Choice(ui),
        };
        (ui.themePlane, ui.titleTxt) = (popup.Tweener, popup.Title);
        // Shares the title's parent because it takes the title's place on tabs without one;
        // ThemeUI switches it.
        ui.emblem = Kit.Picture("Emblem", Art.Get("rewards/emblem"), 420, 110).At(0, 26).Spawn(popup.Title.Owner.Parent);
        popup.Panel.Holding(Decor().Out(out ui.InstrumentDecor));
        var root = popup.Build(
            Tabs(ui),
            Stage(ui),
            Kit.Space(20),
            Kit.Text("", TextStyle.Heading with { Size = 66 }, 800).Out(out ui.nameText));
        return new SceneObject("ThemeUI").With(ui).Holding(root.Inactive());
    }

    static SceneObject Tabs(ThemeUI ui)
    {
        var sprites = SpriteLoader.Instance;
        (string Name, ThemeUI.TabType Tab, Sprite? Icon)[] tabs =
        [
            ("Musicians", ThemeUI.TabType.CHARACTER, sprites.GetCharacterIcon(CharacterTheme.PlrCharacter_1)),
            ("Birds", ThemeUI.TabType.BABY_BIRD, sprites.GetBabyBirdIcon(RescueBirdTheme.FlyAway_Bird_Pink)),
            ("Dragons", ThemeUI.TabType.DRAGON, sprites.GetDragonIcon(EnemyTheme.Minion_First)),
            ("Creatures", ThemeUI.TabType.ANIMALS, sprites.GetAnimalIcon(Animals.Bg_Creature_1)),
            ("Instruments", ThemeUI.TabType.INSTRUMENTS, sprites.GetInstrumentIcon(InstrumentTheme.Guitar)),
        ];
        // Subtracting 2 centres five tabs: they stand at -324, -162, 0, 162 and 324. Adding a tab
        // means changing that number, and the pitch if they are to fit the width.
        return Kit.Box("Tabs", StageWidth, 160, tabs.Select((tab, place) => Kit.Tab(tab.Name + "Tab", tab.Icon)
            .At((place - 2) * TabPitch, -88).With(new TabButton { me = tab.Tab, manager = ui })));
    }

    static SceneObject Stage(ThemeUI ui)
    {
        // The silhouette lies on the Still object and the filling picture inside it. Switching the
        // object off hides both, while disabling the image alone leaves the picture visible, which
        // ThemeUI does for instruments.
        var silhouette = new Image { PreserveAspect = true, Look = Look.Silhouette, Color = Palette.Night };
        // ThemeUI finds Preview as the parent of the musician's skeleton and requires a TweenMe on
        // it, so the musician must remain its direct child.
        return Kit.Picture("Stage", Art.Get("rewards/show-stage"), StageWidth, StageHeight).Holding(
            new SceneObject("Preview").At(0, CollectionFigures.Floor).With(CollectionFigures.PoppingUp()).Holding(
                new SceneObject("Musician").Scaled(CollectionFigures.MusicianScale).With(new Skeleton { RealTime = true }, out ui.skeletonGraphicsAnim)),
            CollectionFigures.Display().Out(out ui.display),
            Kit.Box("Still", 470, 470, FillingPicture.Build(470).Out(out ui.unlockImg)).At(0, -14).With(silhouette, out ui.lockedImg),
            Kit.Box("Lock", 0, 0, Kit.Icon(Icons.Lock, 130).At(210, -190), Kit.Text("", TextStyle.Light, 500).At(0, -286).Out(out ui.lockDesc))
                .As(out ui.lockObj),
            Arrow("PrevItem", "kit/arrow_left", ui.Prev).At(-372, -20),
            Arrow("NextItem", "kit/arrow_right", ui.Next).At(372, -20));
    }

    // The browser plays the click itself, and quick taps should all count.
    static SceneObject Arrow(string name, string art, Action browse) => Kit.PictureButton(name, Art.Get(art), 136).OnTap(browse);

    /// <summary>
    /// The button and the Chosen plate share one place; ThemeUI hides both before it shows either.
    /// </summary>
    static SceneObject Choice(ThemeUI ui) => Kit.Box(
        "Choice", 500, 150,
        Kit.Button("SelectItem", ID_SELECT, width: 480).OnTap(ui.SelectClicked).As(out ui.selectObj),
        Kit.Plate("Chosen", "kit/card_gold", 500, 136).As(out ui.selectedObj).Holding(
            Kit.Row(Kit.Icon(Icons.Tick, 84), Kit.SnugText(ID_SELECTED, TextStyle.Heading, 330)).Spaced(12).At(0, 6)));

    /// <summary>
    /// The CanvasGroup lets the alpha effect fade both instruments as one. ThemeUI shows them in a
    /// level.
    /// </summary>
    static SceneObject Decor() => Kit.Group(
        "InstrumentDecor",
        Kit.Icon(SpriteLoader.Instance.GetInstrumentIcon(InstrumentTheme.Congo), 200).Anchored(Anchor.BottomLeft).At(70, 50).Rotated(8),
        Kit.Icon(SpriteLoader.Instance.GetInstrumentIcon(InstrumentTheme.Violin), 220).Anchored(Anchor.BottomRight).At(-70, 60))
        .With(new CanvasGroup()).With(new TweenMe { showEffect = TweenMe.ShowEffect.Alpha, showOnEnable = true });
}
