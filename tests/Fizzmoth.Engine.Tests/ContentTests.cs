/*
 * Checks that Content.FindRoot finds the content folder from the program's folder in three
 * layouts, each built from empty folders under a temporary one.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class ContentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each layout stands alone and is deleted after
    /// it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("fizzmoth-content-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("Fizzmoth", "Fizzmoth/content")]
    [InlineData("Fizzmoth.app/Contents/MacOS", "Fizzmoth.app/Contents/Resources/content")]
    [InlineData("artifacts/bin/Fizzmoth.Desktop/release", "content")]
    public void The_content_is_found_beside_the_program_among_a_Mac_application_s_resources_or_above_a_build(string program, string content)
    {
        Directory.CreateDirectory(Path.Join(folder, program));
        Directory.CreateDirectory(Path.Join(folder, content, "art"));

        Assert.Equal(Path.Join(folder, content), Content.FindRoot(Path.Join(folder, program)));
    }
}
