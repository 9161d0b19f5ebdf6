/*
 * Ties themes to the builders of their figures. RegisterTemplates stores a factory under each
 * folder-and-theme key, and Build makes the object that holds the spawners, the manager and the
 * path points. The spawners look their figures up by that same key, so registration has to come
 * before the first spawn, though not before Build.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the level's figures as one object: a spawner for each musician and dragon, and the templates of the freed birds.</summary>
public static class LevelCast
{
    public static void RegisterTemplates()
    {
        foreach (var theme in MusicianTemplate.Themes)
        {
            Templates.Register(CharacterItemSpawner.Folder + theme, () => MusicianTemplate.Build(theme));
        }

        foreach (var theme in DragonTemplate.Themes)
        {
            // The key has to equal DragonItemSpawner.GetPath. Each pass of the loop has its own
            // theme variable, so each factory builds the theme it was registered for.
            Templates.Register(DragonItemSpawner.Folder + theme, () => DragonTemplate.Build(theme));
        }
    }

    public static SceneObject Build()
    {
        // Held below as children of the cast, so the dragon spawners share one set of points, each
        // through its own array.
        var dragonPath = Points("DragonPath", DragonTemplate.AttackPath);
        var exits = Points("BirdExits", FreedBirdTemplate.Exits);
        var manager = new LevelCharacterManager
        {
            babyBirdFaces = FreedBirdTemplate.Faces(),
            babyBirdTemplate = () => FreedBirdTemplate.Build(Places(exits)),
        };
        return new SceneObject(nameof(LevelCharacterManager)).With(manager)
            .Holding(dragonPath, exits)
            .Holding(MusicianTemplate.Themes.Select(theme => new SceneObject($"{theme}").With(new CharacterItemSpawner { me = theme })))
            .Holding(DragonTemplate.Themes.Select(theme =>
                new SceneObject($"{theme}").With(new DragonItemSpawner { me = theme, dragonPath = Places(dragonPath) })));
    }

    /// <summary>
    /// The points become children in the order given, and Places reads them back in that order,
    /// which the attack path depends on.
    /// </summary>
    static SceneObject Points(string name, IEnumerable<Vector2> points) =>
        new SceneObject(name).Holding(points.Select(point => new SceneObject("Point").At(point)));

    static Transform[] Places(SceneObject points) => [.. points.Children.Select(point => point.Transform)];
}
