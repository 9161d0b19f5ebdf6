using System.CommandLine;

namespace Fizzmoth.Tools;

/// <summary>The command line of ./tool.</summary>
static class Program
{
    static int Main(string[] args)
    {
        // The tools play the game in this process too, and measure it as the desktop runs it.
        Fizzmoth.Desktop.ProcessMemory.ShareArenas();
        var root = new RootCommand("Tools for those who work on Fizzmoth.");
        foreach (var command in Discovery.All<IToolCommand>().Select(tool => tool.Build()).OrderBy(command => command.Name))
        {
            root.Add(command);
        }

        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            // A word that was not understood explains the rest, such as a command that seems not to be given.
            string complaint = parsed.UnmatchedTokens.Count > 0 ? $"\"{parsed.UnmatchedTokens[0]}\" is not understood here." : parsed.Errors[0].Message;
            Console.Error.WriteLine($"{complaint} --help lists the commands and their options.");
            return 2;
        }

        try
        {
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception failure) when (failure is ProfileException or DriveException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
