using System.Globalization;
using Newtonsoft.Json.Linq;
using Fizzmoth.Sandbox.Server;

namespace Fizzmoth.Sandbox;

/// <summary>Installs a local stand-in for each service of <see cref="Phone"/>, and is what the stand-ins share.</summary>
public sealed class SandboxPhone : IDisposable
{
    /// <summary>
    /// The settings and saved state that the stand-ins read as the phone is made, just before the first frame: the JSON library
    /// learns each the first time it meets it, compiling code for its members, which a worker does while the window opens.
    /// </summary>
    static readonly Type[] RecordsReadAsMade =
    [
        typeof(SandboxSocialNetwork.Settings), typeof(Till.Shelf), typeof(Listing), typeof(AdSettings), typeof(SandboxApplication.Identity),
        typeof(SandboxClock.Memory), typeof(ScheduledNotification), typeof(NotificationRequest),
    ];

    readonly SandboxClock clock;
    readonly Component background = new Background();

    /// <param name="ahead">What <see cref="ReadAhead"/> began for the same profile, if anything.</param>
    public SandboxPhone(SandboxOptions options, IDesktop desktop, PhoneAhead? ahead = null)
    {
        Options = options;
        Desktop = desktop;
        CultureInfo.CurrentCulture = Locales.Culture(options.Locale);
        var files = ahead?.Take() ?? Prepare(options.ProfileFolder);
        Server = files.Server;
        Network = new SandboxNetwork(Server, options.ServerUrl);
        new SceneObject("Phone").With(background).Spawn().KeepAcrossScenes();

        var device = new SandboxDevice(this, files.Device.GetAwaiter().GetResult());
        var notifications = new SandboxNotifications(this);
        var sharing = new SandboxSharing(this);
        Phone.Device = device;
        Phone.App = App = new SandboxApplication(this);
        Phone.Clock = clock = new SandboxClock(this);
        Phone.Reachability = new SandboxReachability(this);
        Phone.Links = new SandboxLinks(desktop);
        Phone.Clipboard = desktop;
        Phone.Dialogs = new SandboxDialogs();
        Phone.Social = new SandboxSocialNetwork(this);
        Phone.GameServices = new SandboxGameServices(this);
        Phone.SharePlugin = sharing;
        Phone.ShareKit = sharing;
        Phone.Reviews = new SandboxReviews(this);
        Phone.Tracker = new SandboxTracker(Outbox("tracker"), device.Ids.TrackerClientId);
        Phone.ServiceSuite = new SandboxServiceSuite();
        Phone.Analytics = new SandboxAnalytics(Outbox("analytics"));
        Phone.CrashReports = new SandboxCrashReports(Outbox("crashes"));
        Phone.RemoteConfig = new SandboxRemoteConfig(this);
        Phone.Cloud = new SandboxCloud();
        Phone.Push = new SandboxPush(this, device.Ids.PushToken);
        Phone.DeepLinks = App;
        Phone.NotificationPlugin = notifications;
        Phone.NotificationCentre = notifications;

        var till = new Till(this);
        Phone.Store = new SandboxStore(till);
        Phone.AmazonIap = new SandboxAmazonIap(till);
        Phone.Ads = new SandboxAds(Network);
    }

    public SandboxOptions Options { get; }

    public IDesktop Desktop { get; }

    /// <summary>The server inside the game; idle when <see cref="SandboxOptions.ServerUrl"/> names another.</summary>
    public SandboxServer Server { get; }

    public SandboxNetwork Network { get; }

    public SandboxApplication App { get; }

    /// <summary>
    /// Begins, on workers, what the stand-ins keep in the profile and nothing else touches: the server inside the game with its
    /// database on one and the device's ids on another, while a third learns the records that the phone reads as it is made and the
    /// settings that it converts; the cipher keys wait until they are first read. A host calls it before it opens its window, which
    /// keeps the main thread waiting on the display, and gives what it returns to the phone that it makes next; what failed there
    /// fails in the phone as it would have.
    /// </summary>
    public static PhoneAhead ReadAhead(SandboxOptions options)
    {
        JsonRecords.Prepare(RecordsReadAsMade);
        Task.Run(LearnSettings);
        string folder = options.ProfileFolder;
        return new(Task.Run(() => OpenServer(folder)), Task.Run(() => DeviceFiles.Read(folder)));
    }

    /// <summary>
    /// The settings that the phone converts as it is made, in the forms that it reads them in: the first conversion to each form
    /// costs the main thread milliseconds, the later ones next to nothing.
    /// </summary>
    static void LearnSettings()
    {
        SettingsFile.Learn<JObject>("cloud");
        SettingsFile.Learn<Till.Shelf>("store");
        SettingsFile.Learn<Dictionary<string, string?>>("remote-config");
    }

    static PhoneFiles Prepare(string profileFolder) => new(OpenServer(profileFolder), Caught(() => DeviceFiles.Read(profileFolder)));

    static Task<T> Caught<T>(Func<T> make)
    {
        try
        {
            return Task.FromResult(make());
        }
        catch (Exception failure)
        {
            return Task.FromException<T>(failure);
        }
    }

    static SandboxServer OpenServer(string profileFolder)
    {
        CipherKeys.ProvideWhenRead();

        // The server inside the game keeps every player's e-mail address and data, and is as private as the rest of the profile.
        string folder = Path.Combine(profileFolder, "server");
        OwnerOnly.CreateFolder(folder);
        var server = new SandboxServer(folder);
        OwnerOnly.RestrictAll(folder);
        return server;
    }

    /// <summary>The pause and resume that the game sees when the player visits another app.</summary>
    public static void LeaveAndReturn() => Stage.Post(() =>
    {
        Stage.Pause();
        Stage.Resume();
    });

    public string PathOf(string relative) => Path.Combine(Options.ProfileFolder, relative);

    /// <summary>A stand-in's own memory, kept apart from the game's as a phone keeps it.</summary>
    /// <param name="writtenBehind">Whether its saves are written behind the frame (see <see cref="StateFile{T}"/>).</param>
    public StateFile<T> State<T>(string name, bool writtenBehind = false)
        where T : class, new() => State<T>(Options.ProfileFolder, name, writtenBehind);

    internal static StateFile<T> State<T>(string profileFolder, string name, bool writtenBehind = false)
        where T : class, new() => new(Path.Combine(profileFolder, $"phone/{name}.json"), writtenBehind);

    public Outbox Outbox(string name) => new(PathOf($"outbox/{name}.jsonl"));

    /// <summary>Runs a sequence that outlives every scene.</summary>
    public Sequence Run(IEnumerator<Wait> steps) => background.Run(steps);

    /// <summary>Returns once what the stand-ins wrote behind the frame is on the disk.</summary>
    public void Dispose()
    {
        try
        {
            clock.Remember();
            Network.Dispose();
            Server.Dispose();
        }
        finally
        {
            WriteBehind.Finish();
        }
    }

    sealed class Background : Component;
}
