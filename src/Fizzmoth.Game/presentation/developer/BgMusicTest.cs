namespace Fizzmoth.Game.Presentation;

/// <summary>Three buttons at the right edge that switch the music between the map, a level and a win, to hear the fades.</summary>
public sealed class BgMusicTest : Component
{
    const float FromRight = 100;
    const float Apart = 90;

    public static SceneObject Build() => Kit.Screen(
        nameof(BgMusicTest),
        Layers.Popup,
        Button("Map", 0, () => BgMusicManager.Instance.PlayMapClip()),
        Button("Game", 1, () => BgMusicManager.Instance.PlayGameClip(ResourceLoader.Instance.GetAudio("InGame_1"))),
        Button("Win", 2, () => BgMusicManager.Instance.PlayWinClip())).With(new BgMusicTest()).With(new BgTestPlayMode());

    static SceneObject Button(string text, int row, Action onClick) =>
        Kit.Button(text, text, Tone.Blue, 80, 50).Anchored(Anchor.Right).At(-FromRight, -Apart * row).OnClick(onClick);
}
