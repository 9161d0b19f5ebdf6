namespace Fizzmoth.Game.Text;

/// <summary>Gives the labels of each group the smallest size that best fit picks for any of them, at most once a step.</summary>
public sealed class TextGroupGlobal : QuibSingleton<TextGroupGlobal>
{
    const int MAX_FONT_SIZE = 100;

    readonly Dictionary<string, HashSet<QuibText>> dict = [];
    bool refreshPending;

    public void Register(string groupName, QuibText obj)
    {
        if (IsValid(nameof(Register), groupName, obj))
        {
            dict.TryAdd(groupName, []);
            dict[groupName].Add(obj);
            QueueRefresh();
        }
    }

    public void DeRegister(string groupName, QuibText obj)
    {
        if (IsValid(nameof(DeRegister), groupName, obj) && dict.TryGetValue(groupName, out var members))
        {
            members.Remove(obj);
            QueueRefresh();
        }
    }

    public void QueueRefresh() => refreshPending = true;

    public void Refresh()
    {
        foreach (var group in dict.Values)
        {
            var members = group.Where(member => member.Exists()).ToList();
            var size = members.Where(member => member.Get() != "")
                .Select(member => member.GetBestFitFontSize())
                .Where(fitted => fitted > 0)
                .DefaultIfEmpty(MAX_FONT_SIZE)
                .Min();
            if (size >= MAX_FONT_SIZE)
            {
                continue;
            }

            foreach (var member in members)
            {
                member.SetBestFit(false);
                member.SetFontSize(size);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (refreshPending)
        {
            Refresh();
            refreshPending = false;
        }
    }

    // A label that is being destroyed must still be able to leave, so only null is refused.
    static bool IsValid(string operation, string groupName, QuibText? obj)
    {
        if (obj is not null && !string.IsNullOrEmpty(groupName))
        {
            return true;
        }

        QuibLog.Error($"{operation}: Invalid groupname or obj: {groupName}{obj}");
        return false;
    }
}
