namespace Fizzmoth.Game.Presentation;

/// <summary>Saves the camera's picture to the data folder for as long as the A key is held.</summary>
public sealed class AlphaShot : Component
{
    public static Photo TakeScreenShot() => Photo.OfScreen();

    protected override void OnUpdate()
    {
        if (Input.KeyHeld(Key.A))
        {
            DataFolder.WriteBytes("Flying Bird.png", TakeScreenShot().EncodePng());
        }
    }
}
