namespace Fizzmoth.Engine;

/// <summary>Keeps a file that cannot be read beside it under a name of its own, so that starting afresh loses nothing.</summary>
public static class DamagedFile
{
    /// <summary>Moves the file, with SQLite's journal files, to the first free "NAME.damaged-N.EXT".</summary>
    /// <returns>Where it went.</returns>
    public static string SetAside(string path)
    {
        string extension = Path.GetExtension(path);
        string aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(path, $"damaged-{number}{extension}"))
            .First(candidate => !File.Exists(candidate));
        foreach (string suffix in (string[])["-wal", "-shm", ""])
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix, overwrite: true);
            }
        }

        return aside;
    }
}
