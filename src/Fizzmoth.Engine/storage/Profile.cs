using System.Runtime.ExceptionServices;

namespace Fizzmoth.Engine;

/// <summary>One player's folder, locked against a second copy of the game and serving the prefs, data folder and settings while open.</summary>
public sealed class Profile : IDisposable
{
    readonly FileStream lockFile;
    readonly PrefStore store;

    Profile(string folder, FileStream lockFile, PrefStore store) => (Folder, this.lockFile, this.store) = (folder, lockFile, store);

    public string Folder { get; }

    /// <exception cref="ProfileException">The folder is in use or not writable.</exception>
    public static Profile Open(string folder)
    {
        folder = Path.GetFullPath(folder);
        var lockFile = Lock(folder);
        try
        {
            Prefs.Store = new PrefStore(Path.Combine(folder, "prefs.db"));
        }
        catch
        {
            lockFile.Dispose();
            throw;
        }

        DataFolder.Root = Path.Combine(folder, "data");
        SettingsFile.OverridesFolder = Path.Combine(folder, "settings");
        return new Profile(folder, lockFile, Prefs.Store);
    }

    /// <summary>
    /// Opens the profile on another thread while the caller does <paramref name="beside"/> on its own, work that needs no profile,
    /// such as starting the display: reading the saved game's store takes as long. What is wrong with the profile is thrown first,
    /// as when it opened alone, and then what <paramref name="beside"/> threw.
    /// </summary>
    /// <exception cref="ProfileException">The folder is in use or not writable.</exception>
    public static Profile Open(string folder, Action beside)
    {
        var opening = Task.Run(() => Open(folder));
        ExceptionDispatchInfo? failed = null;
        try
        {
            beside();
        }
        catch (Exception failure)
        {
            failed = ExceptionDispatchInfo.Capture(failure);
        }

        var profile = opening.GetAwaiter().GetResult();
        if (failed is not null)
        {
            profile.Dispose();
            failed.Throw();
        }

        return profile;
    }

    /// <summary>Lets go without writing anything more, as a killed process would.</summary>
    public void Dispose()
    {
        store.Dispose();
        lockFile.Dispose();
    }

    static FileStream Lock(string folder)
    {
        string path = Path.Combine(folder, "lock");
        try
        {
            // Only the profile is private: the folders above it are the system's, as they were.
            Directory.CreateDirectory(Path.GetDirectoryName(folder) ?? folder);
            OwnerOnly.CreateFolder(folder);
            var exclusive = OwnerOnly.Creating(FileMode.OpenOrCreate, FileAccess.ReadWrite);
            exclusive.Share = FileShare.None;
            var lockFile = new FileStream(path, exclusive);
            OwnerOnly.RestrictAll(folder);
            return lockFile;
        }
        catch (IOException failure) when (File.Exists(path))
        {
            throw new ProfileException($"The profile {folder} is in use by another copy of the game.", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ProfileException($"The profile {folder} is not writable: {failure.Message}", failure);
        }
    }
}
