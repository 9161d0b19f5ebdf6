namespace Fizzmoth.Tools;

/// <summary>The profiles that soak cases start from, and what a restart compares.</summary>
public static class SoakProfile
{
    public const int LastCampaignLevel = 360;

    /// <summary>A player at a level between 2 and the end of the campaign, with gems, spins and scores for the levels behind.</summary>
    public static RunOptions Seasoned(string folder, Random rng, int? level = null)
    {
        int reached = level ?? (rng.Next(3) == 0 ? rng.Next(2, 30) : rng.Next(2, LastCampaignLevel + 1));
        using (var store = new PrefStore(Path.Combine(folder, "prefs.db")))
        {
            store["MaxUnlockedLevel"] = (long)reached;
            store["Gems"] = (long)rng.Next(0, 600);
            store["Lifes"] = (long)rng.Next(0, 6);
            store["Spins"] = (long)rng.Next(0, 2);
            for (int won = 1; won < reached; won++)
            {
                store[LevelProgressStore.GetScoreKey(won)] = (long)rng.Next(500, 60000);
            }

            store.Commit();
        }

        return new RunOptions(folder) { Seed = rng.Next() };
    }

    /// <summary>From the home screen to a map that takes input.</summary>
    public static void BootToMap(HeadlessGame game)
    {
        game.Boot();

        // A sheet may cover the home screen at the start, as the game services' sign-in does.
        if (!Rescue.ReachMap(game, new Random(0)))
        {
            throw new DriveException($"No way from the home screen to the map. {Sight.Describe()}");
        }
    }

    public static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            if (relative != "lock")
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(to, relative))!);
                File.Copy(file, Path.Combine(to, relative), overwrite: true);
            }
        }
    }
}
