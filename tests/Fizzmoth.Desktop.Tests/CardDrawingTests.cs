namespace Fizzmoth.Desktop.Tests;

public sealed class CardDrawingTests
{
    const string Tests = "Fizzmoth.Desktop.Tests";

    /// <summary>
    /// A silhouette is drawn on the card otherwise than in memory, to share a drawing program with grey, and must paint every
    /// pixel as the colour blended in does there, see-through or not, scaled or not, in a rounded mask or not. In memory the two
    /// ways part at the edges, which is why pictures made there keep the blend.
    /// </summary>
    [Fact]
    public void On_the_card_a_silhouette_paints_each_pixel_as_its_colour_blended_in()
    {
        using var screen = new VirtualScreen();
        using var subject = Child.Dotnet(screen.Display, Tests, "silhouettes");
        // Four colours, three alphas, with a mask and without, at its size and scaled; on the card and in memory.
        var cases = Enumerable.Range(0, 4 * 3 * 2 * 2).Select(_ => subject.ReadLine()).ToList();
        Assert.Equal(0, subject.ExitCode());
        Assert.All(cases, each => Assert.EndsWith(": 0 0", each));
    }
}
