/*
 * Holds the one open help list: Check reuses it while it lives and spawns another from the
 * template once closing has destroyed it.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Opens the help list, making it anew after each close.</summary>
public sealed class HelpScreenUI : QuibSingletonSafe<HelpScreenUI>
{
    public const string resourceName = "HelpScreenContent";

    public HelpScreenUIContent? content;

    public enum TabType
    {
        BALLS = 0,
    }

    public void Show(TabType tab) => Check().Show(tab);

    public HelpScreenUIContent Check() =>
        content = content.OrNull() ?? Templates.Spawn(resourceName, Owner).Named(resourceName).Require<HelpScreenUIContent>();
}
