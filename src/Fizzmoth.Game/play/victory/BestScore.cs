namespace Fizzmoth.Game.Play;

/// <summary>Builds the line that names a level's best score.</summary>
public static class BestScore
{
    public static SceneObject Row(out Label score)
    {
        var style = TextStyle.Note with { Size = 48 };
        return Kit.Row(Kit.SnugText(ID_BEST, style, 380, 64), Kit.SnugText("", style, 260, 64).Named("Best").Out(out score)).Spaced(18);
    }
}
