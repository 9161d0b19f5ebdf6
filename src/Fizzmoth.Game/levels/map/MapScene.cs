namespace Fizzmoth.Game.Levels;

/// <summary>Builds the world map. Its pieces come later, as scenes of their own.</summary>
public static class MapScene
{
    /// <summary>Puts the first piece's lower edge where the lowest view ends.</summary>
    const float FirstPieceHeight = 6.7f;

    /// <summary>Pixels a second that a fling into the end of the map turns back with; any less and the bounce cannot be seen.</summary>
    const float FlipVelocity = 200;

    static readonly Color Sea = Color.Hex(0x27A9E6);

    /// <summary>
    /// The figures that the map stands up and a level does not: its boxes', and the dragons' by their lairs. The rest, the player's
    /// and those of the birds and creatures on its screens, every level meets.
    /// </summary>
    internal static IEnumerable<string> Figures => [.. ChestScreen.Rigs, .. GiftBoxScreens.Wrappings, .. SpineLoader.DragonRigs];

    /// <summary>
    /// Has a worker read the map's figures and the outlines of its art; returns at once. The first visit would otherwise read them on
    /// the steps that build the map and its first piece, and a piece that brings in a lair would read its dragon on the step that sets
    /// its buttons up.
    /// </summary>
    public static Task ReadAhead() => Task.Run(() =>
    {
        foreach (var figure in Figures)
        {
            Attempt(() => Rig.Get(figure));
        }

        foreach (var name in Art.List("map"))
        {
            Attempt(() => Art.Get(name));
        }
    });

    public static IEnumerable<SceneObject> Build()
    {
        // A piece has its own props drawn ahead as it is built.
        Art.Prepare("map/buttons");

        var director = new ShowAdPopup();
        var hud = new MapHud(director);
        var map = new LevelSelectController
        {
            branchPairSetup = new BranchPairSetup { MapAchievementBoxTemplate = RewardBoxBuilder.Build },
            worldManager = new MapWorldManager(),
            squirrelIcon = PlayerIcon(),
        };
        var canvas = new SceneObject("MapCanvas").Holding(
            new SceneObject("Worlds").At(0, FirstPieceHeight).With(map.worldManager),
            FloatingWhatsNext(out map.whatsNextButton),
            map.squirrelIcon);
        map.MapCanvas = canvas.Transform;

        var camera = new Camera { Background = Sea };
        var cameraControl = new MapCameraControl
        {
            levelSelectController = map,
            offset = new Vector2(0, 0.3f),
            playerIndicator = map.squirrelIcon.Transform,
            targetCamera = camera,
            iconPosition = hud.IndicatorRest.Transform,
            movingPlayerIndicator = hud.Indicator.Require<TweenMe>(),
            buttonInteractable = hud.Indicator.GetInChildren<QuibButtonInteractable>(true)!,
        };

        return
        [
            new SceneObject("Camera").With(camera).With(cameraControl),
            canvas,
            hud.Root,
            MapFriendsBuilder.Build(hud.Root.GetInChildren<StarThemeButton>(true)!.Transform),
            GiftLayer.Build(hud.Wallet),
            new SceneObject("Popups").Holding(PreLevelScreen.Build(out map.preLevelPopup)).Holding(Popups(director)),
            new SceneObject("Map").With(map.branchPairSetup).With(director).With(new TouchScroller { maxFlipVelocity = FlipVelocity }).With(map),
        ];
    }

    static void Attempt(Action read)
    {
        try
        {
            read();
        }
        catch (Exception)
        {
            // Read again where it is needed, which reports what fails there.
        }
    }

    /// <summary>The popups and layers that live as long as the map.</summary>
    static IEnumerable<SceneObject> Popups(ShowAdPopup director) =>
    [
        UnlockScreen.Build(),
        GiftBoxScreens.PickAGift(director.localGiftUI),
        GiftBoxScreens.Overlay(),
        CollectionScreen.Build(),
        ChestScreen.Build(),
    ];

    static SceneObject PlayerIcon() => new SceneObject("PlayerIcon").Sorted(MapOrder.PlayerIcon).With(new MovingQueue()).Holding(
        new SceneObject("Perch").With(new SetSquirrelPositionOffset { IPAD_DES = 0.02f, IPHONE_DES = 0.06f }).Holding(
            PlayerPhoto(),
            new SceneObject("Figure").With(new SetMapIconScale()).Holding(
                new SceneObject("Halo").At(0, 1.6f)
                    .With(new SpriteRenderer { Sprite = Art.Get("kit/glow"), Size = new Vector2(6.5f), Color = Palette.Yellow.Light }),
                new SceneObject("Moth").Scaled(1.5f).With(new Skeleton("moth", "Flying")))));

    /// <summary>The moth carries it, once the player has connected.</summary>
    static SceneObject PlayerPhoto()
    {
        var frame = ProfilePicture.Frame().Stretched(-16);
        return new SceneObject("PlayerPhoto").At(0, 1.3f).Scaled(1 / MapArt.UnitsPerMapUnit).Holding(
            Kit.Picture("Photo", null, 104, 104).With(new MyPhotoImage { onlyFbPhoto = true, frame = frame }).Holding(frame));
    }

    // It waits below the map, and is carried to its level only while the remote switch for it is on.
    static SceneObject FloatingWhatsNext(out WhatsNextButton button)
    {
        var holder = new SceneObject("FloatingWhatsNext").At(0, -10);
        button = new WhatsNextButton { parentObj = holder.Transform };
        return holder.Holding(new SceneObject("Canvas").Sized(1, 1).Scaled(1 / MapArt.UnitsPerMapUnit)
            .With(new Canvas { WorldSpace = true, Order = MapOrder.OverBox })
            .Holding(MapHud.Pin("WhatsNextAhead", Icons.Star, out button.icon).At(0, 150).With(button)));
    }
}
