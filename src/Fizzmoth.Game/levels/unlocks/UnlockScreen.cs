/*
 * Assembles the scene tree of the unlock popup around one UnlockUI. The component is made first
 * because the popup's handlers need its Close; the out arguments then fill in its references as
 * the parts are built. What the popup displays is chosen later, by the Unlock methods and
 * ShowDragonMeet of UnlockUI.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Builds the popup of <see cref="UnlockUI"/>.</summary>
public static class UnlockScreen
{
    public static SceneObject Build()
    {
        // rescuedAnimalScale is not set here, so it keeps its default of 2.5.
        var unlock = new UnlockUI
        {
            playableCharacterScale = 1.1f,
            bossScale = 0.9f,
            minibossScale = 1.05f,
            minionScale = 1.15f,
            bgAnimalScale = 1.7f,
        };
        var popup = new Popup("UnlockPopup", ID_UNLOCKED)
        {
            Ribbon = Ribbon.Gold,
            Rays = true,
            OnClose = unlock.Close,
            Footer = Kit.Button("UnlockOk", ID_OK).OnClick(unlock.Close),
        };
        unlock.myTweener = popup.Tweener;
        unlock.titleText = (G2UText)popup.Title;

        var showcase = Kit.Box("Showcase", 760, 500,
            Kit.Plate("Backdrop", "kit/panel_dark", 760, 500),
            Kit.Rays(490),
            Kit.Glow(460),
            Kit.Icon(Icons.Star, 340).Named("Boost").With(unlock.boostItem).Moving(Motion.Bob),
            Kit.Icon(Icons.Star, 340).Named("Instrument").With(unlock.instrument).Inactive().Moving(Motion.Bob),
            new SceneObject("Figure").As(out unlock.spineParentObject).Holding(
                MapArt.Picture("shadow").At(0, -205).As(out unlock.shadowObj),
                new SceneObject("Preview").With(new Skeleton { RealTime = true }, out unlock.graphicsSpineAnim)));
        var description = Kit.Text("", TextStyle.Heading, 740, 150).Out(out unlock.descriptionText);

        // By the time With attaches the component, its null! references have been assigned,
        // quibAudioSource last, so OnCreate can rely on myTweener.
        return new SceneObject("UnlockUI")
            .WithSound(out unlock.quibAudioSource, AudioClip.Get("map/unlock"))
            .With(unlock)
            .Holding(popup.Build(showcase, description));
    }
}
