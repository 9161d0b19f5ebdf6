namespace Fizzmoth.Sandbox;

/// <summary>This build, and the links that reach it: one from the command line, later ones through <see cref="OpenUrl"/>.</summary>
public sealed class SandboxApplication(SandboxPhone phone) : IApplication, IDeepLinks
{
    static readonly Version Build = typeof(SandboxApplication).Assembly.GetName().Version!;

    Action<string>? linkReceived;
    string? undeliveredLink = phone.Options.LaunchUrl;

    public event Action<string>? UrlOpened;

    public event Action<string>? LinkReceived
    {
        add
        {
            linkReceived += value;
            if (undeliveredLink is { } link)
            {
                undeliveredLink = null;
                Stage.Post(() => linkReceived?.Invoke(link));
            }
        }

        remove => linkReceived -= value;
    }

    public string Identifier { get; } = SettingsFile.Load<Identity>("identity").PackageName;

    public string Version => Build.ToString(3);

    public string BuildNumber => $"{(Build.Major * 10_000) + (Build.Minor * 100) + Build.Build}";

    // A time stamp compiled in would make every build a full one.
    public DateTime BuildTimeUtc => Directory.GetFiles(AppContext.BaseDirectory, "Fizzmoth*.dll").Max(File.GetLastWriteTimeUtc);

    public string? LaunchUrl => phone.Options.LaunchUrl;

    public void OpenUrl(string url) => Stage.Post(() =>
    {
        Log.Guard(UrlOpened, url);
        Log.Guard(linkReceived, url);
    });

    internal sealed record Identity(string PackageName);
}
