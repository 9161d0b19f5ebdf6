/*
 * The margin is set on creation and again after each text change, so a switch of language shows
 * once the label's text is next set.
 */
namespace Fizzmoth.Game.Text;

/// <summary>Gives a label a top margin while it shows Arabic.</summary>
public sealed class TextPositionControl : Component
{
    public float margin_top = -28;
    public QuibText? quibText;

    protected override void OnCreate()
    {
        quibText ??= Get<QuibText>();
        ApplyMargin();
        quibText?.OnTextChanged += ApplyMargin;
    }

    protected override void OnEnable() => quibText ??= Get<QuibText>();

    protected override void OnDestroy() => quibText?.OnTextChanged -= ApplyMargin;

    /// <summary>
    /// SetMargin ignores labels without rich text.
    /// </summary>
    void ApplyMargin() => quibText?.SetMargin(0, TextStrings.Instance.LanguageCode == "AR" ? margin_top : 0, 0, 0);
}
