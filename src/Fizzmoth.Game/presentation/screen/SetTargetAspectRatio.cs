namespace Fizzmoth.Game.Presentation;

/// <summary>Gives the fitter on its object the shape of another image together with its border.</summary>
public sealed class SetTargetAspectRatio : FrameRefresher
{
    public SetBorder? borderValueObj;
    public Image? targetImage;

    protected override void Refresh()
    {
        if (targetImage is not null)
        {
            var size = targetImage.Frame.Size + new Vector2(2 * (borderValueObj?.border ?? 0));
            Require<AspectFitter>().Ratio = size.X / size.Y;
        }
    }
}
