namespace Fizzmoth.Game.Presentation;

/// <summary>Gives the fitter on its object the shape of the picture that it shows.</summary>
public sealed class SetAspectRatio : FrameRefresher
{
    protected override void Refresh()
    {
        if (QuibUILib.GetImageSprite(Require<Image>()) is { } sprite)
        {
            Require<AspectFitter>().Ratio = sprite.Size.X / sprite.Size.Y;
        }
    }
}
