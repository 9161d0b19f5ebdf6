namespace Fizzmoth.Game.Play;

/// <summary>Builds the line that names a level's best score.</summary>
public static class BestScore
{
    public static SceneObject Row(out Label score)
    {
        var style = TextStyle.Note with { Size = 48 };
        return Kit.Box(
            "BestScore",
            660,
            64,
            Kit.Text(ID_BEST, style.Right, 310, 64).At(-175, 0),
            Kit.Text("", style.Left, 330, 64).Named("Best").At(165, 0).Out(out score));
    }
}
