namespace Fizzmoth.Game.Levels;

/// <summary>Shrinks and lowers the figure of a map icon while a profile picture shares the icon with it.</summary>
public class SetMapIconScale : Component
{
    public const float FB_SCALE = 0.27f;
    public const float NON_FB_SCALE = 0.34f;
    public const float FB_OFFSET = 0.24f;
    public const float NON_FB_OFFSET = 0.4f;

    protected override void OnCreate() => FacebookManager.OnLogin += Check;

    protected override void OnDestroy() => FacebookManager.OnLogin -= Check;

    protected override void OnEnable() => Check();

    void Check()
    {
        var loggedIn = FacebookManager.Instance.IsLoggedIn;
        Transform.LocalScale = new Vector2(loggedIn ? FB_SCALE : NON_FB_SCALE);
        Transform.LocalPosition = new Vector2(0, loggedIn ? FB_OFFSET : NON_FB_OFFSET);
    }
}
