namespace Fizzmoth.Game.Levels;

/// <summary>Tells a story in frames that slide onto a page one by one, and ends on a "versus" picture.</summary>
public class ComicStripsManager : Component
{
    const float SlideSeconds = 1f;
    const float HoldSeconds = 10f;

    public Ease slideEase = Ease.OutCubic;
    public List<SceneObject> comicSprites = [];

    /// <summary>Where each frame comes to rest.</summary>
    public List<Transform> finalPos = [];

    /// <summary>World units a step, for <see cref="SnapComicStrip"/>.</summary>
    public float speed = 0.1f;

    public SceneObject versusBG = null!;
    public SceneObject goodGuys = null!;
    public SceneObject badGuys = null!;
    public SceneObject actionImage = null!;
    public SceneObject rotatingBG = null!;
    public SceneObject skipButton = null!;
    public SceneObject goToMenuButton = null!;

    int currentFrame;
    Sequence? waitator;

    bool IsOver => currentFrame >= comicSprites.Count;

    public void BtnSkipDelay() => ShowNextFrame();

    public void KillScene() => QuibSceneManager.LoadSceneAsync(Constants.Levels.MENU);

    public void ShowNextFrame()
    {
        if (IsOver)
        {
            return;
        }

        waitator?.Stop();
        currentFrame++;
        if (IsOver)
        {
            skipButton.Active = false;
            Run(Show());
        }
        else
        {
            LeanMoveComicStrip();
        }
    }

    /// <summary>Brings the current frame in at a steady speed, in place of the eased slide.</summary>
    public IEnumerator<Wait> SnapComicStrip()
    {
        var frame = currentFrame;
        var moved = comicSprites[frame].Transform;
        while (Vector2.Distance(moved.Position, finalPos[frame].Position) > 0.001f)
        {
            moved.Position = Maths.MoveTowards(moved.Position, finalPos[frame].Position, speed);
            yield return Wait.Step;
        }

        OnComplete(frame);
    }

    protected override void OnFirstFrame() => LeanMoveComicStrip();

    void LeanMoveComicStrip()
    {
        var frame = currentFrame;
        Tween.Move(comicSprites[frame], finalPos[frame].Position, SlideSeconds).Ease(slideEase).Delay(frame == 0 ? 1 : 0)
            .OnStart(() => skipButton.Active = !IsOver)
            .OnComplete(() => OnComplete(frame));
    }

    // A frame that was skipped while it slid must not start a hold of its own.
    void OnComplete(int frame)
    {
        if (frame == currentFrame)
        {
            waitator?.Stop();
            waitator = Run(Hold());
        }
    }

    IEnumerator<Wait> Hold()
    {
        yield return Wait.Seconds(HoldSeconds);
        ShowNextFrame();
    }

    IEnumerator<Wait> Show()
    {
        versusBG.Active = rotatingBG.Active = goodGuys.Active = badGuys.Active = actionImage.Active = true;
        yield return Wait.Seconds(1.5f);
        goToMenuButton.Active = true;
    }
}
