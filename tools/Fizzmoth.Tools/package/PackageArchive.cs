using System.Formats.Tar;
using System.IO.Compression;

namespace Fizzmoth.Tools.Package;

/// <summary>Packs a folder for download, keeping the run bits of its programs, which a Mac or Linux player needs to start them.</summary>
static class PackageArchive
{
    const int RegularFile = 0x8000;
    const int Directory = 0x4000;

    /// <summary>A zip whose entries carry their Unix modes, as the Mac's own unpacking reads them.</summary>
    public static void Zip(string folder, string file)
    {
        using var archive = ZipFile.Open(file, ZipArchiveMode.Create);
        foreach (var path in Walk(folder))
        {
            string name = Path.GetRelativePath(folder, path).Replace('\\', '/');
            bool isFolder = System.IO.Directory.Exists(path);
            var entry = isFolder ? archive.CreateEntry(name + "/") : archive.CreateEntry(name, CompressionLevel.Optimal);
            int mode = (int)File.GetUnixFileMode(path);
            entry.ExternalAttributes = ((isFolder ? Directory : RegularFile) | mode) << 16;
            if (!isFolder)
            {
                using var source = File.OpenRead(path);
                using var target = entry.Open();
                source.CopyTo(target);
            }
        }
    }

    /// <summary>A gzipped tarball, which keeps the modes of its files as a matter of course.</summary>
    public static void TarGz(string folder, string file)
    {
        using var target = File.Create(file);
        using var gzip = new GZipStream(target, CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: false);
    }

    // Folders before what they hold, in the same order on every machine.
    static IEnumerable<string> Walk(string folder)
    {
        foreach (var entry in System.IO.Directory.EnumerateFileSystemEntries(folder).Order(StringComparer.Ordinal))
        {
            yield return entry;
            if (System.IO.Directory.Exists(entry))
            {
                foreach (var inner in Walk(entry))
                {
                    yield return inner;
                }
            }
        }
    }
}
