namespace Fizzmoth.Game.Foundation;

/// <summary>Something that answers the back key while it is the newest on the <see cref="QuibEscape"/> stack.</summary>
public interface IEscape
{
    void Escaped();
}
