namespace Fizzmoth.Desktop.Tests;

public sealed class ProcessMemoryTests
{
    [Fact]
    public void What_lives_through_a_scene_change_is_left_in_the_oldest_generation()
    {
        using var subject = Child.Dotnet(null, "Fizzmoth.Desktop.Tests", "generations");
        Assert.Equal(string.Join(' ', Enumerable.Repeat(GC.MaxGeneration, 4)), subject.ReadLine());
        Assert.Equal(0, subject.ExitCode());
    }
}
