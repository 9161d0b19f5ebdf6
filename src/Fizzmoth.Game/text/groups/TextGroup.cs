/*
 * While enabled, the label is registered with TextGroupGlobal, which works out the common size. A
 * change of text or of the box size leads to a request for a new size, passed on in QuibUpdate, so
 * several changes between two updates make one request. An empty groupName keeps the label out of
 * all groups.
 */
namespace Fizzmoth.Game.Text;

/// <summary>Puts its object's label into a group whose labels all take one size.</summary>
public sealed class TextGroup : QuibUpdater
{
    /// <summary>
    /// Must stay the same while enabled, because DeRegister looks the label up under the name held
    /// at that moment.
    /// </summary>
    public string groupName = "Default";

    QuibText quibText = null!;
    Vector2 measuredBox;
    bool refreshPending;

    bool HasGroup => TextGroupGlobal.HasInstance && groupName != "";

    public void Refresh() => refreshPending = true;

    protected override void QuibUpdate()
    {
        if ((refreshPending || Frame.Size != measuredBox) && HasGroup)
        {
            TextGroupGlobal.Instance.QueueRefresh();
        }

        refreshPending = false;
        measuredBox = Frame.Size;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        quibText = Require<QuibText>();
        SetUpdateConfig(0, true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        quibText.OnTextChanged += Refresh;
        if (groupName != "")
        {
            TextGroupGlobal.Instance.Register(groupName, quibText);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        quibText.OnTextChanged -= Refresh;
        if (HasGroup)
        {
            TextGroupGlobal.Instance.DeRegister(groupName, quibText);
        }
    }
}
