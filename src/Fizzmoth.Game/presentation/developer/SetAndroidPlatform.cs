namespace Fizzmoth.Game.Presentation;

/// <summary>Says in the log which store this build is for.</summary>
public static class SetAndroidPlatform
{
    public static void Validate()
    {
        Log.Write(QuibLibSetting.IsAmazonUnderground() ? "--- Amazon  Underground ---"
            : QuibLibSetting.IsAmazon() ? "--- Amazon ---" : "--- Google ---");
        Log.Write("---Validated ---");
    }
}
