using System.Globalization;
using Fizzmoth.Sandbox.Server;

namespace Fizzmoth.Sandbox;

/// <summary>Installs a local stand-in for each service of <see cref="Phone"/>, and is what the stand-ins share.</summary>
public sealed class SandboxPhone : IDisposable
{
    readonly SandboxClock clock;
    readonly Component background = new Background();

    public SandboxPhone(SandboxOptions options, IDesktop desktop)
    {
        Options = options;
        Desktop = desktop;
        CultureInfo.CurrentCulture = Locales.Culture(options.Locale);
        CipherKeys.Provide();

        // The server inside the game keeps every player's e-mail address and data, and is as private as the rest of the profile.
        OwnerOnly.CreateFolder(PathOf("server"));
        Server = new SandboxServer(PathOf("server"));
        OwnerOnly.RestrictAll(PathOf("server"));

        Network = new SandboxNetwork(Server, options.ServerUrl);
        new SceneObject("Phone").With(background).Spawn().KeepAcrossScenes();

        var device = new SandboxDevice(this);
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

    /// <summary>The pause and resume that the game sees when the player visits another app.</summary>
    public static void LeaveAndReturn() => Stage.Post(() =>
    {
        Stage.Pause();
        Stage.Resume();
    });

    public string PathOf(string relative) => Path.Combine(Options.ProfileFolder, relative);

    /// <summary>A stand-in's own memory, kept apart from the game's as a phone keeps it.</summary>
    public StateFile<T> State<T>(string name)
        where T : class, new() => new(PathOf($"phone/{name}.json"));

    public Outbox Outbox(string name) => new(PathOf($"outbox/{name}.jsonl"));

    /// <summary>Runs a sequence that outlives every scene.</summary>
    public Sequence Run(IEnumerator<Wait> steps) => background.Run(steps);

    public void Dispose()
    {
        clock.Remember();
        Network.Dispose();
        Server.Dispose();
    }

    sealed class Background : Component;
}
