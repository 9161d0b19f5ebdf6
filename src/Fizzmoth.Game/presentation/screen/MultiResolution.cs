namespace Fizzmoth.Game.Presentation;

/// <summary>Stretches its object sideways by how much wider the screen is than the shape it was made for.</summary>
public sealed class MultiResolution : Component
{
    const float BASE_WIDTH = 480;
    const float BASE_HEIGHT = 800;

    protected override void OnFirstFrame() =>
        Transform.LocalScale *= new Vector2(Screen.Width / (BASE_WIDTH / BASE_HEIGHT * Screen.Height), 1);
}
