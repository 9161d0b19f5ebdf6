/*
 * Each test starts a fresh process of this program, reads the one line of numbers that it prints
 * and then expects exit code 0.
 */
namespace Fizzmoth.Desktop.Tests;

public sealed class ProcessMemoryTests
{
    [Fact]
    public void What_lives_through_a_scene_change_is_left_in_the_oldest_generation()
    {
        using var subject = Child.Dotnet(null, "Fizzmoth.Desktop.Tests", "generations");
        // One number for the array and one for each of its three objects: "2 2 2 2".
        Assert.Equal(string.Join(' ', Enumerable.Repeat(GC.MaxGeneration, 4)), subject.ReadLine());
        Assert.Equal(0, subject.ExitCode());
    }

    [Fact]
    public void What_is_freed_amid_blocks_in_use_goes_back_within_a_second_of_frames()
    {
        using var subject = Child.Dotnet(null, "Fizzmoth.Desktop.Tests", "trims");
        // Megabytes resident after the freeing, after 59 frames and after the 60th.
        long[] resident = [.. subject.ReadLine()!.Split(' ').Select(long.Parse)];
        Assert.Equal(0, subject.ExitCode());

        // 32 MB were freed: they stay through the frames short of a second, and go with the next.
        Assert.InRange(resident[1], resident[0] - 4, resident[0] + 4);
        Assert.InRange(resident[2], 0, resident[1] - 24);
    }
}
