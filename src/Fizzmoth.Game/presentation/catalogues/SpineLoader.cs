namespace Fizzmoth.Game.Presentation;

/// <summary>The rig of each theme; null for None, Random and any theme without one.</summary>
public sealed class SpineLoader : QuibSingletonSafe<SpineLoader>
{
    // Each list is in the order of its theme's values, from 1.
    static readonly string[] playableCharacterDataPath = ["musician-1", "musician-2", "musician-3", "musician-4"];
    static readonly string[] enemyCharacterDataPath = ["dragon-1", "dragon-2", "dragon-3"];
    static readonly string[] backgroundAnimalDataPath = ["flyer-1", "flyer-2", "flyer-3", "flyer-4"];

    static readonly string[] resuableAnimalsDataPath =
    [
        "bird-pink", "bird-green", "bird-purple", "bird-red", "bird-yellow", "bird-blue",
        "bird-green", "bird-green", "bird-pilot", "bird-knight",
    ];

    readonly Dictionary<CharacterTheme, Rig?> playableCharacterData = [];

    /// <summary>The dragons' rigs, which the map's lairs show as well as the levels.</summary>
    public static IReadOnlyList<string> DragonRigs => enemyCharacterDataPath;

    /// <summary>A musician first asked for at Christmas wears his costume, if he has one, for the rest of the run.</summary>
    public Rig? GetSkeletonData(CharacterTheme theme) => playableCharacterData[theme] = playableCharacterData.GetValueOrDefault(theme)
        ?? (SeasonalPackManager.Instance.IsChristmas ? Find(playableCharacterDataPath, (int)theme, "Xmas/") : null)
        ?? Find(playableCharacterDataPath, (int)theme);

    public Rig? GetSkeletonData(EnemyTheme theme) => Find(enemyCharacterDataPath, (int)theme);

    public Rig? GetSkeletonData(RescueBirdTheme theme) => Find(resuableAnimalsDataPath, (int)theme);

    public Rig? GetSkeletonData(Animals theme) => Find(backgroundAnimalDataPath, (int)theme);

    protected override void OnFirstFrame() => GetSkeletonData(CharacterTheme.PlrCharacter_1)?.Prepare();

    static Rig? Find(string[] paths, int theme, string folder = "") =>
        theme >= 1 && theme <= paths.Length ? Rig.Find(folder + paths[theme - 1]) : null;
}
