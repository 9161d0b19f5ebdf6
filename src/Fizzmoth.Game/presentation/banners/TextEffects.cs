/*
 * Shows a banner by activating its object, and schedules its end on Owner. Combo picks random
 * praise and a random picture, and limits how often it appears. Win and GameOver share Flash,
 * which hides the banner and then calls back.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The banners over a level: the combo's praise, the win and the loss.</summary>
public sealed class TextEffects : Component
{
    const float ComboGap = 12;
    const float ComboTime = 2.8f;
    const float WinTime = 2.75f;
    const float LoseTime = 2;

    static readonly Localization.rowIds[] Praise = [ID_GOOD, ID_CUTE, ID_WONDERFUL, ID_GREAT, ID_AWESOME, ID_LOVABLE];

    public required Label comboText;
    public required Label comboCountText;
    public required SceneObject winUIEffect;
    public required SceneObject loseUIEffect;
    public required SceneObject comboEffect;
    public required Image comboImage;
    public required Sprite[] comboSprites;
    public required Color[] comboCountColor;

    /// <summary>
    /// The earliest date lets the first combo through.
    /// </summary>
    DateTime lastCombo = DateTime.MinValue;

    public void Combo(int counter)
    {
        // After a banner at 0 s, a combo at 12 s is dropped and one at 13 s shows. Dropped combos
        // do not restart the gap.
        if ((Time.Now - lastCombo).TotalSeconds <= ComboGap)
        {
            return;
        }

        comboCountText.Show($"{counter}");
        comboText.Show(TextStrings.Get(Praise[Rng.Effects.Range(0, Praise.Length)]));
        lastCombo = Time.Now;
        // One index picks both sprite and count colour, so comboCountColor needs an entry for each
        // sprite.
        var picture = Rng.Effects.Range(0, comboSprites.Length);
        comboImage.Sprite = comboSprites[picture];
        comboCountText.Color = comboCountColor[picture];
        comboEffect.Active = true;
        Tween.After(Owner, ComboTime, comboEffect.Require<TweenMeNonUI>().CloseDisable).RealTime();
    }

    public void Win(Action? onCompletion) => Flash(winUIEffect, WinTime, onCompletion);

    public void GameOver(Action? onCompletion) => Flash(loseUIEffect, LoseTime, onCompletion);

    /// <summary>
    /// Cancelling also drops a pending win or loss callback, so onCompletion does not run once this
    /// is destroyed.
    /// </summary>
    protected override void OnDestroy() => Tween.Cancel(Owner);

    void Flash(SceneObject banner, float seconds, Action? onCompletion)
    {
        banner.Active = true;
        Tween.After(Owner, seconds, () =>
        {
            banner.Active = false;
            onCompletion?.Invoke();
        });
    }
}
