namespace Fizzmoth.Game.Levels;

/// <summary>Sets the height of a part of the player's icon by the shape of the screen.</summary>
public class SetSquirrelPositionOffset : Component
{
    const float ipad = 1.333333f;
    const float iphone = 1.666667f;

    public float IPAD_DES = -0.28f;
    public float IPHONE_DES = -0.5f;

    protected override void OnEnable()
    {
        var ratio = Math.Clamp((float)Screen.Height / Screen.Width, ipad, iphone);
        Transform.LocalPosition = Transform.LocalPosition with { Y = Maths.Lerp(IPAD_DES, IPHONE_DES, (ratio - ipad) / (iphone - ipad)) };
    }
}
