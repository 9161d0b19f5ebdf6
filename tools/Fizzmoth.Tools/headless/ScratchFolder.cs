namespace Fizzmoth.Tools;

/// <summary>A temporary folder that is deleted on disposal.</summary>
public class ScratchFolder : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("fizzmoth-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
