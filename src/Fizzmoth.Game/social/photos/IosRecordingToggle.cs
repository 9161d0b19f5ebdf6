namespace Fizzmoth.Game.Social;

/// <summary>The switch for recording levels. No platform of this build can record, so it keeps the setting and hides itself.</summary>
public sealed class IosRecordingToggle : QuibToggle
{
    public override void SetToggle(bool value)
    {
        base.SetToggle(value);
        QuibSetting.Instance.userSetting.recordingOn = value;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetToggle(QuibSetting.Instance.userSetting.recordingOn);
        Owner.Active = false;
    }
}
