/*
 * Describes the phone to the game from the device settings, the profile's ids and, for screen
 * size, processors and memory, the desktop itself. DeviceFiles.Read loads the settings and ids
 * beforehand, and the constructor takes them apart and works out the locale once from the options.
 * Ids that belong to one platform are empty on the others.
 */
namespace Fizzmoth.Sandbox;

/// <summary>A phone with the desktop's locale and ids that belong to the profile.</summary>
sealed class SandboxDevice : IDevice
{
    readonly DeviceSettings settings;

    public SandboxDevice(SandboxPhone phone, DeviceFiles files)
    {
        (settings, Ids) = files;
        Locale = Locales.Parse(phone.Options.Locale);
        SystemLanguage = Locales.LanguageName(phone.Options.Locale);
    }

    public DeviceIds Ids { get; }

    public PlatformKind Platform => settings.Platform;

    public string Model => settings.Model;

    public string Name => settings.Model;

    public string Type => "Handheld";

    public string OperatingSystem => settings.OperatingSystem;

    public string GraphicsVersion => "OpenGL 3.3";

    public int ProcessorCount => Environment.ProcessorCount;

    /// <summary>
    /// Shifting by 20 bits divides by 1,048,576: 8,589,934,592 bytes give 8192.
    /// </summary>
    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public DisplayMode Resolution => new(Screen.Width, Screen.Height, 60);

    public float Dpi => settings.Dpi;

    public DeviceLocale Locale { get; }

    public string SystemLanguage { get; }

    public string UniqueId => Ids.UniqueId;

    public string AndroidId => Platform == PlatformKind.Android ? Ids.AndroidId : "";

    public string VendorId => Platform == PlatformKind.IPhonePlayer ? Ids.VendorId : "";

    /// <summary>
    /// False means that there is no such id and that the callback will not be called; true means
    /// that the answer has been posted to the stage.
    /// </summary>
    public bool RequestAdvertisingId(Action<AdvertisingIdAnswer> answered)
    {
        if (Platform == PlatformKind.Desktop)
        {
            return false;
        }

        Stage.Post(() => answered(new AdvertisingIdAnswer(Ids.AdvertisingId, TrackingEnabled: true)));
        return true;
    }

    /// <summary>
    /// The game itself counts as installed, whether or not the settings list it.
    /// </summary>
    public bool IsInstalled(string app) => app == Phone.App.Identifier || settings.InstalledApps.Contains(app);
}

/// <summary>The phone's make, and the ids that the profile keeps from its first start.</summary>
readonly record struct DeviceFiles(DeviceSettings Settings, DeviceIds Ids)
{
    /// <summary>
    /// Needs only the profile's folder, not a SandboxPhone, so it can run before one exists.
    /// </summary>
    public static DeviceFiles Read(string profileFolder)
    {
        var settings = SettingsFile.Load<DeviceSettings>("device");
        var ids = SandboxPhone.State<DeviceIds>(profileFolder, "ids");
        // Ids made up on a first start must reach the file now, or the next start would make up
        // others and look like a different device.
        ids.Save();
        return new(settings, ids.Value);
    }
}
