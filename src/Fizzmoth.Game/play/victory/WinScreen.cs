/*
 * Puts the whole win menu together in the constructor and leaves it inactive, so other code has to
 * show it. The shell gets control back through two routes: closing the popup calls CloseWinMenu,
 * and the footer button calls NextLevel. The public fields hand out the parts that are filled in
 * or animated later.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the win menu: the stars, the score, the best score and the way on.</summary>
public sealed class WinScreen
{
    public readonly SceneObject Root;
    public readonly QuibText Title;
    public readonly Label Score;
    public readonly Label Best;
    public readonly SceneObject[] Stars;
    public readonly SceneObject[] StarBursts;

    public WinScreen(GameSceneController shell)
    {
        var popup = new Popup("WinMenu", "")
        {
            Host = "earn star2",
            Rays = true,
            OnClose = shell.CloseWinMenu,
            Footer = Kit.Button("Next", ID_NEXT, Tone.Green, 500, 160).OnClick(shell.NextLevel),
        };
        popup.Tweener.showOnEnable = true;
        Title = popup.Title;

        var sockets = StarRow.Build(1, out Stars);
        foreach (var star in Stars)
        {
            // Each star starts fully transparent and at 2.5 times its size, so nothing shows in
            // the sockets until other code changes its colour.
            star.Require<Image>().Color = Color.White.WithAlpha(0);
            star.Scaled(2.5f).With(new MovingQueue()).WithSound(out _, BaseManager.Instance.sfxUI.starPlaced);
        }

        // Stars must be built first: burst i copies the local position of star i, and the row then
        // holds the bursts.
        StarBursts = [.. Stars.Select(star => Sparkles.Burst("StarBurst", Palette.Yellow.Light).At(star.Transform.LocalPosition).Inactive())];
        Root = popup.Build(
            sockets.Holding(StarBursts),
            Kit.Inset(
                Kit.Text(ID_SCORE, TextStyle.Note with { Size = 52 }, 660, 64),
                Kit.Text("", TextStyle.Number, 660, 130).Named("WinScore").Out(out Score),
                BestScore.Row(out Best)).Spaced(0)).Inactive();
        popup.Panel.Holding(PhotoScreen.ShareButton().Anchored(Anchor.BottomRight).At(-70, 330).Floating());
        popup.Panel.Holding(Bird("bird-yellow", Anchor.BottomLeft, 50), Bird("bird-blue", Anchor.BottomRight, -50));
    }

    /// <summary>
    /// The sign of inward sets both offset and facing: 50 moves right from the left corner
    /// unflipped, -50 moves left from the right corner and flips the rig.
    /// </summary>
    static SceneObject Bird(string rig, Vector2 corner, float inward) =>
        new SceneObject("Bird").Sized(0, 0).Anchored(corner).At(inward, 30).Scaled(1.25f).Floating()
            .With(new Skeleton(rig, "Win") { RealTime = true, FlipX = inward < 0 });
}
