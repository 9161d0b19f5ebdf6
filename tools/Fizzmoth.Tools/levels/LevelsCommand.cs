using System.CommandLine;

namespace Fizzmoth.Tools.Levels;

/// <summary>Makes, checks and pictures the shipped levels.</summary>
sealed class LevelsCommand : IToolCommand
{
    public Command Build() => new("levels", "Make, check and picture the levels.") { Generate(), Check(), Sheet() };

    static Command Generate()
    {
        var command = new Command("generate", "Compose the layouts that are not made by hand, and write the level table.");
        command.SetAction(_ =>
        {
            var rows = LevelTable.Load();
            foreach (var board in Catalogue.Boards.Where(board => !Catalogue.IsHandMade(board)))
            {
                var layout = Composer.Candidates(board).First();
                layout.Save(board);
                rows[board] = LevelRow.Guess(layout);
            }

            foreach (var board in Catalogue.Boards.Where(board => board > Catalogue.SecondAttack))
            {
                var first = rows[Catalogue.LevelOf(board)];
                rows[board] = rows[board] with { Star1 = first.Star1, Star2 = first.Star2, Star3 = first.Star3 };
            }

            LevelTable.Save(rows);
        });
        return command;
    }

    static Command Check()
    {
        var command = new Command("check", "Check every layout and row.");
        command.SetAction(_ =>
        {
            var faults = ContentCheck.Faults();
            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    static Command Sheet()
    {
        var folder = new Option<string>("--out") { Description = "Where to write.", Required = true };
        var from = new Argument<int[]>("FROM");
        var command = new Command("sheet", "Picture boards side by side.") { folder, from };
        command.SetAction(given =>
        {
            using var profile = new ScratchFolder();
            using var game = new HeadlessGame(new RunOptions(profile.Folder));
            using var sheets = new LevelSheets();
            SortingLayers.Define("Default");
            sheets.Save(given.GetValue(from)!.SelectMany(first => Enumerable.Range(first, 30)), LevelTable.Load(), given.GetRequiredValue(folder));
        });
        return command;
    }
}
