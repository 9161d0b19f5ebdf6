/*
 * Builds the dialog tree in one pass and hands back its root along with the PreLevelPopUp that
 * drives it. Build creates the dialog object first, then fills its fields as each button, label
 * and row comes into being, and finally attaches it to the finished root. The root is returned
 * inactive, so the caller decides when it shows.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the pre-level dialog of the world map.</summary>
public static class PreLevelScreen
{
    /// <summary>Where the map shows the player's lives, from the top left corner.</summary>
    static readonly Vector2 LivesCounter = new(85, -90);

    public static SceneObject Build(out PreLevelPopUp dialog)
    {
        // A lambda cannot capture an out parameter, so the local copy gives the life factory
        // further down something to hold.
        var own = dialog = new PreLevelPopUp();
        var play = Kit.IconButton("PlayLevel", Icons.Heart, ID_PLAY, Tone.Green, 560, 160).OnClick(dialog.PlayGame)
            .Out(out dialog.HeartImage, "Icon");
        dialog.HeartImage.Look = Look.Grey;
        // Hangs on the heart image's owner, so it has to follow the button chain that assigns
        // HeartImage.
        dialog.pfxHeartPlaced = Sparkles.Burst("HeartPlaced", Palette.Pink.Light).Inactive().Spawn(dialog.HeartImage.Owner);
        var footer = Kit.Box("Play", 560, 160, play);
        footer.With(new Animator(new AnimatorState("Rest"), new AnimatorState("Press", 0.4f).Scale(play, 1, 0.9f, 1.08f, 1)), out dialog.toPlayClick);

        var popup = new Popup("PreLevel", "") { Host = "Idle", OnClose = dialog.ClosePlayDialog, Footer = footer };
        dialog.tween = popup.Tweener;
        dialog.levelTxt = popup.Title;

        popup.Panel.Holding(BoostVideoOffers.BeforeLevel().Anchored(Anchor.Bottom).At(0, -150).Out(out dialog.freeBoostButton));
        var boosts = Kit.Row(BoostSlots.Choice(BoostType.Arrow), BoostSlots.Choice(BoostType.Splash), BoostSlots.Choice(BoostType.PlusBalls))
            .Named("Boosts").Spaced(36).Padded(0, 8);
        dialog.preLevelBoostsBtn = [.. boosts.GetAllInChildren<BoostButton>(true)];
        var root = popup.Build(
            StarRow.Build(0.8f, out dialog.highestStars),
            BestScore.Row(out dialog.highscoreTxt).As(out dialog.highscoreObj),
            Kit.Inset(Kit.Text(ID_CHOOSE_BOOSTER, TextStyle.Note with { Size = 46 }, 680, 60), boosts));
        dialog.CloseButton = popup.CloseButton.Require<Button>();
        dialog.playButtonLayover = Kit.Blocker("Starting").Inactive();
        dialog.lifeSpawnerIconParent = root;
        // Stored as a factory: no life exists until the dialog invokes it, and each call builds a
        // new one aimed at the heart of that moment.
        dialog.lifeSpawnerIcon = () => FlyingLife(own.HeartImage.Transform);
        popup.Window.With(new MakeRoomForLeaderboard { lift = 130 });
        return root.Holding(dialog.playButtonLayover).With(dialog).With(new ShowQuibasLeaderboard { showOnlyIfFBConnected = true }).Inactive();
    }

    /// <summary>
    /// The life starts at the lives counter and travels to the given heart. With destroyOnReach
    /// false it outlasts its arrival, so removing it is up to whoever spawned it.
    /// </summary>
    static SceneObject FlyingLife(Transform heart) =>
        Kit.Box("Life", 120, 120, Kit.Glow(300).Inactive(), Kit.Icon(Icons.Heart, 104)).Anchored(Anchor.TopLeft).At(LivesCounter)
            .With(new CanvasGroup())
            .WithSound(out _, BaseManager.Instance.sfxOther.heartGo)
            .With(new MoveMeManipulated
            {
                destination = heart,
                showTime = 0.1f,
                travelTime = 0.6f,
                manipulate = new Vector2(2.5f, 3),
                destroyOnReach = false,
            });
}
