/*
 * Checks a maker that is registered for a settings name and runs when that name is next loaded.
 * The overrides folder is static, so the constructor points it at an empty temporary folder and
 * Dispose restores it.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class SettingsFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("fizzmoth-settings-").FullName;
    readonly string? settings = SettingsFile.OverridesFolder;

    public SettingsFileTests() => SettingsFile.OverridesFolder = folder;

    public void Dispose()
    {
        SettingsFile.OverridesFolder = settings;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void What_is_made_before_the_first_load_is_read_by_it_once_and_the_maker_may_read_the_settings_itself()
    {
        const string Name = "cipher";
        string shippedKeys = SettingsFile.Load<Dictionary<string, object>>(Name)["keyTable"].ToString()!;
        List<string> seen = [];
        SettingsFile.MakeBeforeFirstLoad(Name, () =>
        {
            // Loading inside the maker must neither wait for it nor start it again; it gives the
            // shipped value, as no override exists yet.
            seen.Add(SettingsFile.Load<Dictionary<string, object>>(Name)["keyTable"].ToString()!);
            File.WriteAllText(Path.Combine(folder, Name + ".json"), """{"keyTable":"AQID"}""");
        });

        // Three loads may compete, yet the maker runs once and all get what it wrote.
        string[] loaded = [.. Enumerable.Range(0, 3).AsParallel().Select(_ => SettingsFile.Load<Dictionary<string, object>>(Name)["keyTable"].ToString()!)];
        Assert.Equal([shippedKeys], seen);
        Assert.Equal(["AQID", "AQID", "AQID"], loaded);
    }
}
