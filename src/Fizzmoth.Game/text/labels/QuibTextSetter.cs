namespace Fizzmoth.Game.Text;

/// <summary>Shows its <see cref="text"/> field on the object's label, so that an animation can drive the text.</summary>
public sealed class QuibTextSetter : Component
{
    public string text = "";

    QuibText quibText = null!;
    string preText = "";

    protected override void OnCreate()
    {
        quibText = Require<QuibText>();
        text = quibText.Get();
    }

    protected override void OnUpdate()
    {
        if (text != preText)
        {
            quibText.Set(text);
            preText = text;
        }
    }
}
