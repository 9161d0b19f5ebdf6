namespace Fizzmoth.Game.Foundation;

/// <summary>A small button along the top of the screen, an eighth of it wide.</summary>
static class DeveloperButton
{
    public static SceneObject At(float left, string caption, int screenHeights, Action onClick)
    {
        var (width, height) = (Screen.Width / 8f, (float)Screen.Height / screenHeights);
        return Kit.Button(caption, caption, Tone.Blue, width, height).Pinned(Anchor.TopLeft, left, -10).OnClick(onClick);
    }
}
