using System.Runtime.InteropServices;
using Fizzmoth.Engine;

namespace Fizzmoth.Tools;

/// <summary>Keeps the server's folder to the user who runs it: it holds the players' e-mail addresses and all their data.</summary>
static partial class PrivateFolder
{
    /// <summary>Also what the process makes from now on. On Windows a user's application data is theirs already.</summary>
    public static void Make(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The journal files that SQLite makes, and every file replaced whole, would otherwise be readable by all.
        SetCreationMask((uint)(UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute));
        OwnerOnly.CreateFolder(folder);
        OwnerOnly.RestrictAll(folder);
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetCreationMask(uint mask);
}
