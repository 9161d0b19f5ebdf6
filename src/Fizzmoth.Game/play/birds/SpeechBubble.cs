namespace Fizzmoth.Game.Play;

/// <summary>What a bird has to say on landing: one little picture, for a moment.</summary>
public sealed class SpeechBubble : Component
{
    const float VISIBLE_DELAY = 1.2f;

    public required TweenMeNonUI tweenMe;
    public required IReadOnlyList<Sprite> emotesSprites;
    public required SpriteRenderer emoteRenderer;

    public void Show()
    {
        Owner.Active = true;
        emoteRenderer.Sprite = QuibRandom.pickRandom(emotesSprites);
        tweenMe.Show();
        CallLater(nameof(Hide), VISIBLE_DELAY, Hide);
    }

    public void Hide() => tweenMe.CloseDisable();

    protected override void OnDisable() => CancelCalls();
}
