/*
 * Builds the popup inactive and ties its two cards to one AimingController, which stores the
 * choice and switches the cards' marks.
 */
namespace Fizzmoth.Game.Board;

/// <summary>Builds the choice of aiming style.</summary>
public static class AimSettingScreen
{
    public static SceneObject Build()
    {
        // The lambdas below read this variable only when they run, so it can be filled last, once
        // the popup's tweener and both sets of marks exist.
        AimingController choice = null!;
        var popup = new Popup(AimSettingButton.RESOURCE_NAME, ID_AIMING_CONTROLLER) { Layer = Layers.OverPopup, OnClose = () => choice.Close() };
        var tap = Choice("TapToShoot", "cannon/style-tap", ID_TAP_TO_SHOOT, out var tapMarks).OnClick(() => choice.OnClick(true));
        var drag = Choice("AimToShoot", "cannon/style-drag", ID_AIM_TO_SHOOT, out var dragMarks).OnClick(() => choice.OnClick(false));
        choice = new AimingController { tweenMe = popup.Tweener, tapToShootObj = tapMarks, tapAndShootObj = dragMarks };
        return popup.Build(Kit.Paragraph(ID_AIMING_INFO, 110), Kit.Row(tap, drag).Spaced(24)).With(choice).Inactive();
    }

    static SceneObject Choice(string name, string art, Caption caption, out SceneObject[] chosenMarks)
    {
        // The card holds these marks and the caller gets them too, to toggle by the setting; the
        // frame has the scene picture's size and place.
        chosenMarks =
        [
            Kit.Picture("Frame", Art.Get("cannon/style-chosen"), 356, 436).At(0, 56),
            Kit.Icon(Icons.Tick, 110).At(136, 236),
        ];
        return Kit.Box(name, 360, 560, Kit.Picture("Scene", Art.Get(art), 356, 436).At(0, 56)).Holding(chosenMarks)
            .Holding(Kit.Text(caption, TextStyle.Heading, 320, 110).At(0, -222));
    }
}
