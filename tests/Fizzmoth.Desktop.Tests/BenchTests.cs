using System.Text.Json;
using Fizzmoth.Tools;

namespace Fizzmoth.Desktop.Tests;

public sealed class BenchTests
{
    [Fact]
    public void A_tiny_bench_reports_every_figure_with_its_limit()
    {
        using var screen = new VirtualScreen();
        using var bench = Child.Dotnet(screen.Display, "Fizzmoth.Tools", "bench", "--json", "--levels", "1", "--frames", "20", "--won", "2");
        using var report = JsonDocument.Parse(bench.ReadLine(TimeSpan.FromMinutes(10)));
        int exit = bench.ExitCode();

        var limits = report.RootElement.GetProperty("limits");
        Assert.Equal(Figure.All.Select(figure => figure.Name), limits.EnumerateObject().Select(limit => limit.Name));
        Assert.All(Figure.All, figure => Assert.True(report.RootElement.GetProperty(figure.Name).GetDouble() >= 0, figure.Name));
        Assert.Equal(report.RootElement.GetProperty("over").GetArrayLength() > 0 ? 1 : 0, exit);
    }
}
