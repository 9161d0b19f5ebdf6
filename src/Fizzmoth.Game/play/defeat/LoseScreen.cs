/*
 * Puts together the lose menu in its constructor and keeps the parts that change from game to
 * game. Title and Score start out blank and are exposed for the caller to fill in, while the
 * buttons are bound directly to the shell: closing goes home, and retrying restarts at the cost of
 * a life.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the lose menu: the musician in tears, the score, and another try.</summary>
public sealed class LoseScreen
{
    public readonly SceneObject Root;
    public readonly QuibText Title;
    public readonly Label Score;

    public LoseScreen(GameSceneController shell)
    {
        var popup = new Popup("LoseMenu", "")
        {
            Host = "heart broken1",
            Ribbon = Ribbon.Blue,
            OnClose = shell.GoToHomeScene,
            Footer = Kit.IconButton("Retry", Icons.Restart, ID_RESTART, Tone.Green, 540, 160).OnClick(shell.RestartGameUsingLife),
        };
        // Root is handed over inactive; with this flag, activating it is enough to play the
        // opening, unlike the continue dialog, which calls Show itself.
        popup.Tweener.showOnEnable = true;
        popup.Overlay.Holding(StoreButtons.Promotion(out _, QuibPivot.BottomRight).Pinned(Anchor.BottomRight, -24, 30));
        Title = popup.Title;

        var face = Kit.Icon(null, 330).Named("CryingFace").With(new CharacterCryingFace());
        var sob = new AnimatorState("Sob", 0.9f).Loop().ScaleY(face, 1, 0.95f, 1.02f, 0.96f, 1).Rotate(face, -2, 2, -2);
        face.With(new Animator(sob) { RealTime = true });
        Root = popup.Build(
            Kit.Text(ID_FAILED, TextStyle.Heading, 740, 90),
            face,
            Kit.Inset(
                Kit.Text(ID_SCORE, TextStyle.Note with { Size = 52 }, 660, 64),
                Kit.Text("", TextStyle.Number, 660, 130).Named("LoseScore").Out(out Score)).Spaced(0)).Inactive();
    }
}
