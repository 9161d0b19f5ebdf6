/*
 * Draws a picture in SetNow and puts it on the object's Image or, failing that, its
 * SpriteRenderer. An empty list yields null, which clears the picture.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Shows one of its pictures, picked anew whenever it is enabled.</summary>
public sealed class RandomImage : Component
{
    public Sprite[] images = [];

    public void SetNow()
    {
        var picked = images.Length > 0 ? images[Rng.Effects.Range(0, images.Length)] : null;
        if (Get<Image>() is { } img)
        {
            img.Sprite = picked;
        }
        else if (Get<SpriteRenderer>() is { } sr)
        {
            sr.Sprite = picked;
        }
        else
        {
            // With nothing to draw on, runs the check in OnCreate again, which logs the object's
            // path and disables this component.
            OnCreate();
        }
    }

    protected override void OnCreate()
    {
        if (Get<Image>() is null && Get<SpriteRenderer>() is null)
        {
            QuibLog.Error($"{QuibStringLib.GetPath(Owner, true)} RandomImage must have image or sprite");
            Enabled = false;
        }
    }

    protected override void OnEnable() => SetNow();
}
