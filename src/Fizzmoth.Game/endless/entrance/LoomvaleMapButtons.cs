/*
 * Assembles two map objects from the shared side-button template: a live medallion that carries
 * LoomvaleButton, and an inactive locked sign handed to that component as its backup. Build
 * creates the component first, so that its fields can point at pieces of the medallion, and then
 * hangs the remaining pieces into the tree. The ticket is drawn in layers: a faint icon, a
 * horizontally filled image over it, and a separate winged copy that does the flying.
 */
namespace Fizzmoth.Game.Endless;

/// <summary>Builds the endless mode's button for the map, and the sign that stands in its place while the mode is off.</summary>
public static class LoomvaleMapButtons
{
    const float TicketSize = 136;

    static Sprite Ticket => SpriteLoader.Instance.others.loomvaleTicketIcon;

    public static IEnumerable<SceneObject> Build()
    {
        var medallion = SideButton.Build("Loomvale", Ticket);
        // The faded icon stays visible as the empty part of the ticket, while the filled image
        // placed inside it covers as much as its fill shows.
        var emptyTicket = medallion.Find("Icon")!.Sized(TicketSize, TicketSize).Tinted(Color.White.WithAlpha(0.3f));
        var face = medallion.Find("Face")!;
        var button = new LoomvaleButton
        {
            buttonCanvas = medallion.Add(new SortingGroup { Layer = Layers.Popup.sortingLayer, OverridesSorting = false }),
            loomvaleAnim = face.Add(SideButton.Wiggle(face)),
            loomvaleTicket = new Image { Sprite = Ticket, Mode = ImageMode.FilledHorizontal },
            ticketMover = new MoveMeManipulated { showTime = 0.05f, travelTime = 1, manipulate = new Vector2(-2.5f, 4) },
            backupBtnObj = ComingSoon(),
        };
        emptyTicket.Holding(Kit.Group("Ticket").With(button.loomvaleTicket));
        return [medallion.Holding(WingedTicket().With(button.ticketMover).Inactive()).With(button), button.backupBtnObj];
    }

    static SceneObject WingedTicket()
    {
        SceneObject Wing(int side) => Kit.Picture("Wing", Art.Get("endless/wing"), 110, 110).Pivoted(new Vector2(0.1f, 0.25f)).At(side * 36, 14);
        var (left, right) = (Wing(-1), Wing(1));
        // The left wing is the same picture mirrored by a negative x scale, so its angles in the
        // flap below are the right wing's with the sign turned.
        left.Transform.LocalScale = new Vector2(-1, 1);
        var flap = new AnimatorState("Flap", 0.24f).Loop().Rotate(left, -24, 30, -24).Rotate(right, 24, -30, 24);
        return Kit.Box("FlyingTicket", TicketSize, TicketSize, Kit.Glow(300), left, right, Kit.Icon(Ticket, TicketSize)).At(0, 6)
            .With(new Animator(flap)).WithSound(out _, BaseManager.Instance.sfxOther.heartGo);
    }

    static SceneObject ComingSoon()
    {
        var sign = SideButton.Build("LoomvaleSoon", Ticket).Holding(SideButton.Strip(new G2UText { rowId = nameof(ID_COMING_SOON) }));
        sign.Require<LockedLook>().Set(true);
        sign.Find("Padlock")!.Active = false;
        return sign.Inactive();
    }
}
