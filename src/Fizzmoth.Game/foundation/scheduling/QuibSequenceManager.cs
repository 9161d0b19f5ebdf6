namespace Fizzmoth.Game.Foundation;

/// <summary>Hosts step sequences for objects that are not components. It never comes into being by itself.</summary>
public sealed class QuibSequenceManager : QuibSingleton<QuibSequenceManager>
{
    /// <summary>Calling it creates the host.</summary>
    public void Initialize()
    {
    }

    public static Sequence? StartCo(IEnumerator<Wait> co) => HasInstance ? Instance.Run(co) : null;

    public static bool StopCo(Sequence? co)
    {
        if (!HasInstance || co is null)
        {
            return false;
        }
        co.Stop();
        return true;
    }

    protected override void AppIsQuiting() => StopSequences();
}
