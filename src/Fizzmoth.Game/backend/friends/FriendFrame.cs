namespace Fizzmoth.Game.Backend;

/// <summary>The frame around a person's picture. It is the same at every level.</summary>
public sealed class FriendFrame : Component
{
    public void Reset() => SetImageSprite(SpriteLoader.Instance.frames.defaultFrame);

    public void SetInvitable() => SetImageSprite(SpriteLoader.Instance.frames.invitableFrame);

    void SetImageSprite(Sprite picture) => Require<Image>().Sprite = picture;
}
