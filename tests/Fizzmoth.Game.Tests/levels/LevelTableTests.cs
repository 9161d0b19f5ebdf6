/*
 * Tests the level table from text to play: parsing its rows, choosing between the shipped and the
 * served copy, and finding from it which level is played, along with the version file, bubble
 * layouts and the shuffling of their colours. Tests of pure logic run inside a fresh game without
 * booting it. Those that need server files write them into a test profile first and then boot on
 * it, since what the boot fetches is what they check.
 */
namespace Fizzmoth.Game.Tests.Levels;

public class LevelTableTests
{
    const string ServedTable = "server/files/fizzmoth/gameconfig/GameLevelsConfig.csv";
    const string NewerTable = "version,9999\nLevel\n1,11,22,33,20,1,5,3\n";

    /// <summary>
    /// Each text holds just one usable row, for level 12. Rows with an empty field or too few
    /// columns are dropped, a later row for the same level replaces the earlier, and a missing
    /// version reads as 0.
    /// </summary>
    [Theory]
    [InlineData("version,7\nLevel,x\n12,1000,2000,3000,20,1,5,3,0,0", 7)]
    [InlineData("VERSION 7\r\n\r\nlevel\r\n12,1,2,3,4,5,6,7\r\n12,1000,2000,3000,20,hard,5,3", 7)]
    [InlineData("version\n11,1000,,3000,20,1,5,3\n13,1,2,3,4,5,6\n12\t1000\t2000\t3000\t20\t1\t5\t3", 0)]
    [InlineData("12,1000,2000,3000,20,1,5,3", 0)]
    public void A_table_yields_its_version_and_its_good_rows(string text, int version) => FreshGame.Run(_ =>
    {
        var table = LevelsConfigDownloader.ParseLevelConfig(text);

        Assert.Equal(version, table.Version);
        var row = Assert.Single(table.Data).Value;
        // The 25 balls are the row's 20 average balls plus the 5 two columns later.
        Assert.Equal((12, 25, 20, 3, 1000, 3000), (row.Level, row.Balls, row.AverageBalls, row.SquirrelBirds, row.StarOneScore, row.StarThreeScore));
    });

    [Fact]
    public void The_table_read_ahead_of_the_window_is_the_shipped_one_and_is_taken_once() => FreshGame.Run(_ =>
    {
        static string Rows(LevelConfigFileData table) => $"{table.Version}: {string.Join(" ", table.Data.Values)}";

        var downloader = LevelsConfigDownloader.Instance;
        string inPlace = Rows(downloader.GetRawDataLocal());
        LevelsConfigDownloader.ReadAhead();
        var ahead = downloader.GetRawDataLocal();

        Assert.Equal(inPlace, Rows(ahead));
        // The table read ahead is handed out by one call only, so the next call returns a
        // different object.
        Assert.NotSame(ahead, downloader.GetRawDataLocal());
    });

    [Fact]
    public void A_newer_table_comes_from_the_server_and_an_error_page_does_not_replace_it()
    {
        using var profile = new TestProfile().WithFile(ServedTable, NewerTable);
        FreshGame.Booted(profile, _ => Assert.Equal(11, GlobalData.LevelConfigDataMap[1].StarOneScore));

        profile.WithFile(ServedTable, "<html>Please log in</html>");
        FreshGame.Booted(profile, game =>
        {
            // Both boots share the profile, so the newer table is already stored here. Waiting for
            // the log line ensures the error page has been refused before the stored table is
            // checked.
            game.Skip(7 * 3600);
            game.Pause();
            game.Resume();
            game.Until(() => game.LogLines.Any(line => line.Contains("not a level table")));

            Assert.Equal(NewerTable, Prefs.GetString(LevelsConfigDownloader.PP_KEY));
            Assert.Equal(9999, LevelsConfigDownloader.Instance.levelConfigVersion);
        });
    }

    [Theory]
    [InlineData("0.1,999.0", true, false, false)]
    [InlineData("998.0,999.0", true, true, false)]
    [InlineData("0.0,0.0", false, false, true)]
    [InlineData("soon,later", false, false, false)]
    public void The_version_file_says_how_this_build_stands(string versions, bool available, bool required, bool future)
    {
        // The row of the other game must be passed over, and the game and platform match whatever
        // their case.
        using var profile = new TestProfile()
            .WithFile("server/files/global/appversion.csv", $"GameId,Platform\nOther,Android,5.0,5.0\nFIZZMOTH,android,{versions}\n");
        FreshGame.Booted(profile, _ =>
        {
            var reader = AppVersionReader.Instance;
            Assert.Equal((available, required, future), (reader.UpdateAvailable, reader.ForceUpdateRequired, reader.IsFutureVersion));
        });
    }

    [Theory]
    [InlineData(300, false, 300), InlineData(300, true, 10300), InlineData(4500, true, 1234), InlineData(4500, false, 4500)]
    public void Late_levels_play_the_level_that_their_row_names(int level, bool secondAttack, int played) => FreshGame.Run(_ =>
    {
        // A second attack adds 10000 to the level: 300 plays 10300, while 4500 leads to this row,
        // whose fourth value, 1234, is played instead.
        GlobalData.LevelConfigDataMap[14500] = new(14500, 1, 20, 1234, 2000, 3000);
        GlobalData.SetCurrentLevel(level);

        Assert.Equal(played, GlobalData.GetCurrentLevelMapped(secondAttack));
    });

    [Theory]
    [InlineData(20, false, 19), InlineData(19, false, 19), InlineData(18, true, 20)]
    public void The_first_line_of_a_layout_decides_which_columns_are_read(int marked, bool parity, int ceilingColumn) => FreshGame.Run(_ =>
    {
        // The second line's cells hold their own column numbers, so the ceiling's id tells which
        // column was read.
        var grid = new int[2, 21];
        (grid[0, marked], grid[1, 19], grid[1, 20]) = (7, 19, 20);
        var map = new MapData();

        map.LoadGrid(grid);

        Assert.Equal(parity, map.isStartWithLeft);
        Assert.Equal([0, 0, ceilingColumn], map.BubbleData[0]);
        Assert.Equal(marked == 20 ? [[0, -1, 7]] : [], map.BubbleData.Skip(1));
    });

    [Fact]
    public void Shuffling_recolours_every_coloured_kind_and_nothing_else() => FreshGame.Run(_ =>
    {
        int[] ids = [1, 105, 3001, 4001, 5001, 7, 13, 2001, 4009];
        var map = new MapData();
        // The shuffle is random, so it is repeated on fresh ids until colour 1 becomes 4, which
        // makes the expected ids fixed: 105 turns into 405 and 3001 into 3004.
        do
        {
            map.BubbleData = [.. ids.Select(id => new[] { 0, 0, id })];
            map.ShuffleColors();
        }
        while (map.IdMapping![1] != 4);

        Assert.Equal([4, 405, 3004, 4004, 5004, 7, 13, 2001, 4009], map.BubbleData.Select(cell => cell[2]));
    });
}
