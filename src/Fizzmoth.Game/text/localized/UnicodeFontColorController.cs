namespace Fizzmoth.Game.Text;

/// <summary>Colours its object's label by whether the language is of the unicode group when the object starts.</summary>
public sealed class UnicodeFontColorController : Component
{
    public required Color normalColor;
    public required Color unicodeColor;

    protected override void OnFirstFrame()
    {
        if (TextStrings.HasInstance && Get<Label>() is { RichText: true } label)
        {
            label.Color = TextStrings.Instance.IsUnicode ? unicodeColor : normalColor;
        }
    }
}
