/*
 * Supplies the positions, sizes and rig name that turn a theme into a DragonItem on a scene
 * object. LevelCast registers Build as the template of each entry in Themes and lays AttackPath
 * out as points for the spawners.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds a dragon, which hovers over the right of the stage, facing the musician and clear of the board.</summary>
public static class DragonTemplate
{
    public static readonly IReadOnlyList<EnemyTheme> Themes = [.. Enum.GetValues<EnemyTheme>().Where(theme => theme.IsSpecific())];
    /// <summary>
    /// The order matters: run-up, strike, exit. The middle point lies close to Place, so moving the
    /// dragon means moving this point too.
    /// </summary>
    public static readonly IReadOnlyList<Vector2> AttackPath = [new(-1.1f, -0.3f), new(1.15f, -1.2f), new(3, 0.3f)];

    const int Order = -7;

    static readonly Vector2 Place = new(1.34f, -1.4f);

    public static SceneObject Build(EnemyTheme theme)
    {
        var dragon = new DragonItem
        {
            me = theme,
            startPosition = new Vector2(4, -0.6f),
            endPosition = Place,
            error = 0.5f,
            idleTimeScale = 1,
            hitTimeScale = 1,
            happyTimeScale = 1,
        };
        var size = theme switch
        {
            EnemyTheme.Minion_First => 0.88f,
            EnemyTheme.Minion_Second => 0.82f,
            _ => 0.76f,
        };
        // The rig is chosen by the theme's number, so renumbering EnemyTheme would load other
        // figures. The scale sits on the child, while the DragonItem moves the parent.
        return new SceneObject("Dragon").Sorted(Order).WithSound(out _).With(dragon)
            .Holding(new SceneObject("Figure").Scaled(size).With(new Skeleton($"dragon-{(int)theme}"), out dragon.skeleton));
    }
}
