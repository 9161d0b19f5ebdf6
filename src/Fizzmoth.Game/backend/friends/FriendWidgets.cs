/*
 * Assembles the scene objects for a friend and wires their parts into the fields of the component
 * that fills them later. Card and Pin share Portrait and a QuibasLBFriendUI, whereas ToBeat uses
 * FbFriend and takes only the Framed picture. Parts that a shape lacks stay null in its component.
 * Some names and child positions built here are looked up again, so they must change together with
 * their readers.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Builds the three shapes in which a friend is shown: a leaderboard card, a map pin, and the one to beat in a level.</summary>
public static class FriendWidgets
{
    /// <summary>
    /// The rope sits in the middle of the gap to the left: (324 + 24) / 2 puts it 174 from the
    /// card's centre, and its width of 60 overlaps both cards by 18.
    /// </summary>
    public const float CardGap = 24;

    const float CardWidth = 324;
    /// <summary>
    /// The pictures are numbered from 1, so face-1 to face-4 must exist.
    /// </summary>
    const int Faces = 4;

    public static SceneObject Card()
    {
        // Portrait has to run first, because it fills friend.photo, to which the animation below
        // is attached.
        var friend = new QuibasLBFriendUI { animateMyself = true };
        var portrait = Portrait(friend, 132).At(-84, 6);
        var picture = friend.photo!.Owner;
        // Scale and rotation end on the values they begin with, so the loop closes without a jump.
        picture.With(new Animator(new AnimatorState("Groove", 1.2f).Loop().Scale(picture, 1, 1.14f, 1, 1.14f, 1).Rotate(picture, 0, 5, 0, -5, 0)));
        return Kit.Box("Friend", CardWidth, 176).OnClick(friend.FriendClicked).With(friend).Holding(
            Kit.Plate("Card", "kit/card").Stretched(),
            Kit.Picture("Rope", Art.Get("friends/rope"), 60, 44).At(-(CardWidth + CardGap) / 2, 6).As(out friend.ropeObj),
            portrait,
            Kit.Picture("Crown", null, 84, 84).At(-128, 84).Rotated(20).Out(out friend.crown),
            Star(out friend.star).At(-26, -48),
            Name(TextStyle.Note, 156, out friend.nameText).At(68, 42),
            Kit.Text("", TextStyle.Heading with { Size = 46 }, 128, 64).Named("Score").At(76, -12).Out(out friend.scoreText));
    }

    /// <summary>It is drawn over the level buttons, but leaves them the taps where it overlaps one.</summary>
    public static SceneObject Pin()
    {
        var friend = new QuibasLBFriendUI();
        // The shift of 16 given to the whole face is undone for the pin by its own -16, so only
        // the portrait is offset.
        var face = Kit.Box(
            "Face", 0, 0,
            Kit.Picture("Pin", Art.Get("friends/pin"), 140, 172).At(0, -16),
            Portrait(friend, 108)).Sorted(MapOrder.OverBox);
        return Kit.Box("MapFriend", 132, 164, face.At(0, 16)).Pivoted(new Vector2(0.5f, 0.3f)).OnClick(friend.FriendClicked).With(friend);
    }

    public static SceneObject ToBeat(GameSceneController level)
    {
        var friend = new FbFriend { gameSceneController = level };
        var score = Kit.Plate("Score", "kit/pill", 150, 52).At(0, -70)
            .Holding(Kit.Text("", TextStyle.LightSmall with { Size = 34 }, 128, 46).Out(out friend.score));
        // The component switches the whole plate, so the pill disappears together with an empty
        // score.
        friend.scorePlate = score;
        return Kit.Box("FriendToBeat", 120, 120).Pressable().With(friend).Holding(
            Framed(Kit.Picture("Photo", Art.Get("social/guest"), 0, 0).Out(out friend.photo), 120),
            PlainText(TextStyle.LightSmall with { Size = 30 }, 110).With(new QuibText()).Out(out friend.myName),
            score);
    }

    static SceneObject Portrait(QuibasLBFriendUI friend, float size)
    {
        var faces = new RandomImage { images = [.. Enumerable.Range(1, Faces).Select(face => Art.Get($"friends/face-{face}"))] };
        var portrait = Framed(Kit.Picture("Photo", null, 0, 0).With(faces).Out(out friend.photo), size);
        // Found by the name that Framed gives it; renaming it there would break this lookup.
        portrait.Find("Frame")!.With(new FriendFrame()).Out(out friend.frame);
        return portrait.Holding(Name(TextStyle.LightSmall with { Size = 28 }, size - 16, out friend.alternatePhotoText).At(0, -size * 0.22f));
    }

    /// <summary>
    /// The photo is created without a size and stretched over the masked backing, whose rounded
    /// corners crop it. The frame comes last to cover the edge.
    /// </summary>
    static SceneObject Framed(SceneObject photo, float size) => Kit.Box(
        "Portrait", size, size,
        Kit.Plate("Backing", "kit/white").Tinted(Palette.Ink).Stretched(size * 0.07f).With(new Mask { CornerRadius = size * 0.16f })
            .Holding(photo.Stretched()),
        Kit.Picture("Frame", Art.Get("items/frame"), size, size));

    /// <summary>
    /// LBStar takes the message picture from Children[1], so it must remain the second child.
    /// </summary>
    static SceneObject Star(out LBStar star) => Kit.Icon(Icons.Star, 88).Named("Star").With(new LBStar(), out star).Holding(
        Kit.Text("", TextStyle.LightSmall with { Size = 32 }, 70, 44).At(0, -3),
        Kit.Icon(null, 52).Named("Message").Inactive());

    static SceneObject Name(TextStyle style, float width, out TruncateName name) => PlainText(style, width).With(new TruncateName(), out name);

    // Names come from other players, and must not be read as tags.
    static SceneObject PlainText(TextStyle style, float width) => Kit.Box("Name", width, style.LineHeight)
        .With(new Label { FontSize = style.Size, Color = style.Color, OutlineColor = style.Outline, RichText = false, Wrap = false });
}
