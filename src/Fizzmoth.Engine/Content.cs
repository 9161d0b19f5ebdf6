namespace Fizzmoth.Engine;

/// <summary>The files that ship with the game, by their path below the content folder.</summary>
public static class Content
{
    public static string Root { get; set; } = FindRoot(AppContext.BaseDirectory);

    public static bool Exists(string path) => File.Exists(PathOf(path));

    public static string ReadText(string path) => File.ReadAllText(PathOfExisting(path));

    public static byte[] ReadBytes(string path) => File.ReadAllBytes(PathOfExisting(path));

    /// <summary>The paths of the files in and below a folder, in order.</summary>
    public static IReadOnlyList<string> List(string folder, string pattern = "*") => !Directory.Exists(PathOf(folder))
        ? []
        : [.. Directory.EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];

    /// <summary>Reports a name that the code asked for and the content lacks. The game goes on without it.</summary>
    public static void ReportMissing(string path) => Log.Report(Missing(path));

    static FileNotFoundException Missing(string path) => new($"Missing content: {path}");

    /// <summary>Where the file is, for a reader that opens files itself.</summary>
    public static string PathOf(string path) => Path.Join(Root, path);

    static string PathOfExisting(string path) => Exists(path) ? PathOf(path) : throw Missing(path);

    // Beside the program once published, among a Mac application's resources, or further up while it runs from the build folder.
    internal static string FindRoot(string programFolder)
    {
        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            foreach (var root in new[] { Path.Join(folder.FullName, "content"), Path.Join(folder.FullName, "Resources", "content") })
            {
                if (Directory.Exists(Path.Join(root, "art")))
                {
                    return root;
                }
            }
        }

        return Path.Join(programFolder, "content");
    }
}
