/*
 * Covers opening a profile while other work runs beside it: where that work runs, what stands once
 * Open returns, and which failure wins when both go wrong. An open profile holds its folder until
 * it is disposed. Opening also changes the static preference store and overrides folder, so the
 * fields remember both beforehand and Dispose puts them back.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class ProfileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("fizzmoth-").FullName;
    readonly PrefStore prefs = Prefs.Store;
    readonly string? settings = SettingsFile.OverridesFolder;

    public void Dispose()
    {
        (Prefs.Store, SettingsFile.OverridesFolder) = (prefs, settings);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Work_beside_the_opening_runs_on_the_callers_thread_and_the_profile_stands_when_it_returns()
    {
        int caller = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        using (var profile = Profile.Open(folder, beside: () => ranOn = Environment.CurrentManagedThreadId))
        {
            Assert.Equal(caller, ranOn);
            Assert.Equal(Path.Combine(folder, "settings"), SettingsFile.OverridesFolder);
            Prefs.SetInt("opened", 1);
            Prefs.Commit();

            // It holds the folder like a profile opened alone.
            var second = Assert.Throws<ProfileException>(() => Profile.Open(folder, beside: () => { }));
            Assert.Contains("in use", second.Message);
        }

        using var again = Profile.Open(folder);
        Assert.Equal(1, Prefs.GetInt("opened"));
    }

    [Fact]
    public void What_is_wrong_with_the_profile_is_told_before_what_the_work_beside_it_threw_and_a_good_profile_is_let_go()
    {
        using (Profile.Open(folder))
        {
            // Both sides fail here, and the profile's own fault is the one that reaches the
            // caller.
            var taken = Assert.Throws<ProfileException>(() => Profile.Open(folder, beside: () => throw new InvalidOperationException("no display")));
            Assert.Contains("in use", taken.Message);
        }

        Assert.Throws<InvalidOperationException>(() => Profile.Open(folder, beside: () => throw new InvalidOperationException("no display")));
        // This open is itself the check: it would throw if the failed one above still held the
        // folder.
        using var free = Profile.Open(folder);
    }
}
