using Fizzmoth.Tools.Package;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// A Mac package and the Linux one, made once for all the tests that look inside them: each takes a minute to publish. The
/// Intel Mac package differs from the Apple silicon one only in the runtime that it carries.
/// </summary>
public sealed class MadePackages : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("fizzmoth-packages-").FullName;
    readonly Dictionary<string, string> made;

    public MadePackages()
    {
        var packager = Packager.OfThisCheckout();
        string[] names = ["macos-arm64", "linux-x64"];
        made = names.AsParallel().ToDictionary(name => name, name => packager.Make(PackageSystem.Named(name)!, folder, (_, _) => { }));
    }

    public string this[string system] => made[system];

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
