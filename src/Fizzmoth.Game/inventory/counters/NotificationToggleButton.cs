namespace Fizzmoth.Game.Inventory;

/// <summary>A switch for one kind of reminder. It draws itself on the image of its object.</summary>
public abstract class NotificationToggleButton : QuibButtonInteractable
{
    public Sprite on = Art.Get("kit/toggle_on");
    public Sprite off = Art.Get("kit/toggle_off");

    bool isOn;

    protected NotificationToggleButton() => time = 0.3f;

    protected abstract bool Setting { get; set; }

    /// <summary>The switch with its bell and caption, as a row for a popup.</summary>
    public SceneObject BuildRow(string name) => Kit.Row(
        Kit.Icon(Icons.Bell, 72),
        Kit.SnugText(ID_NOTIFY, TextStyle.Body, 400),
        Kit.Picture(name, on, 176, 100).Pressable().With(this)).Named(name + "Row");

    public override void OnClick()
    {
        base.OnClick();
        Setting = isOn = !isOn;
        SetSprite();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        isOn = !QuibSetting.HasUserSetting() || Setting;
        SetSprite();
    }

    void SetSprite() => Require<Image>().Sprite = isOn ? on : off;
}
