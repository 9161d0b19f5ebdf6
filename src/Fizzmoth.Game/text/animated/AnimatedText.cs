namespace Fizzmoth.Game.Text;

/// <summary>Types lines in one at a time; a tap finishes the line or moves on to the next.</summary>
public sealed class AnimatedText : Component
{
    public required QuibText quibText;

    IReadOnlyList<string> txtArray = [];
    int? tweenId;

    public void Initialize(IReadOnlyList<string> txtArray)
    {
        this.txtArray = txtArray;
        tweenId = null;
    }

    /// <summary>One tap. The caller starts its index at -1, and closes when the answer is true.</summary>
    public bool UpdateText(ref int txtIndex)
    {
        if (txtIndex == txtArray.Count)
        {
            return true;
        }

        if (tweenId is { } typing)
        {
            Tween.Cancel(typing);
            tweenId = null;
            quibText.Set(txtArray[txtIndex]);
        }
        else if (++txtIndex < txtArray.Count - 1)
        {
            var line = txtArray[txtIndex];
            quibText.Set("");
            TweenLength(line, line.Length, Typing.Seconds(line));
        }
        else
        {
            quibText.Set(txtArray[^1]);
        }

        return txtIndex == txtArray.Count;
    }

    public void TweenLength(string value, int to, float time)
    {
        tweenId = Tween.Value(Owner, quibText.Get().Length, to, time, Show).OnComplete(() => tweenId = null).Id;

        void Show(float length)
        {
            if ((int)length > 0 && (int)length <= value.Length)
            {
                quibText.Set(Typing.Beginning(value, (int)length));
            }
        }
    }
}
