namespace Fizzmoth.Game.Foundation;

/// <summary>
/// The library's lists, dictionaries and queries over the game's own enums are compiled where they are first used, and play first
/// uses several of them at once seconds in: the boosts' selection and the level's introduced boost as the first lesson opens, the
/// notifications' texts and the freed birds' faces at the first win. <see cref="Prepare"/> uses each once on a worker during the
/// boot, on data of its own, so that those frames find them compiled; it touches nothing of the game's. <see cref="PrepareFirstFrame"/>
/// does the same before the window opens for the lists that the first scene's cast is registered from, the musicians' and the
/// dragons' themes, by walking them: they are fixed, and made once by whichever thread comes first.
/// </summary>
static class PlayGenerics
{
    public static Task Prepare() => Run(Boosts, Texts, Birds);

    public static Task PrepareFirstFrame() => Run(Themes);

    static Task Run(params Action[] uses) => Task.Run(() =>
    {
        try
        {
            Array.ForEach(uses, use => use());
        }
        catch (Exception)
        {
            // Whatever is left is compiled at its first real use, which reports what fails there.
        }
    });

    /// <summary>The cast's lists of themes are fixed at their making, which this does if the first scene has not yet.</summary>
    static void Themes()
    {
        foreach (var theme in MusicianTemplate.Themes)
        {
            _ = theme;
        }

        foreach (var theme in DragonTemplate.Themes)
        {
            _ = theme;
        }
    }

    static void Boosts()
    {
        List<BoostType> boosts = [BoostType.Bomb, BoostType.Magic, BoostType.Fireball, BoostType.Snake, BoostType.Splash];
        List<BoostType> copy = [.. boosts];
        copy.AddRange(new List<BoostType>(boosts));
        copy.RemoveAll(boost => boost == BoostType.Snake);
        _ = copy.Contains(BoostType.Bomb) && copy.Any(boost => boost == BoostType.Magic);
        foreach (var boost in copy.Where(boost => boost != BoostType.Bomb).ToList())
        {
            _ = boost;
        }

        foreach (var boost in boosts.Where(boost => boost is BoostType.Magic).Order())
        {
            _ = boost;
        }

        IReadOnlyDictionary<int, BoostType> byLevel = new Dictionary<int, BoostType> { [1] = BoostType.Bomb };
        _ = byLevel.GetValueOrDefault(1);
        _ = byLevel.GetValueOrDefault(2, BoostType.None);
    }

    static void Texts()
    {
        Localization.rowIds[] ids = [default, default];
        string[] texts = [.. ids.Select(id => id.ToString())];
        foreach (var (number, text) in new[] { 1, 2 }.Zip(texts))
        {
            _ = (number, text);
        }

        List<Localization.rowIds> listed = [];
        foreach (var id in (ReadOnlySpan<Localization.rowIds>)ids)
        {
            listed.Add(id);
        }

        _ = listed.ToArray();
    }

    static void Birds()
    {
        var faces = new Dictionary<RescueBirdTheme, string> { [default] = "" };
        _ = faces.TryGetValue(default, out _);
        _ = EqualityComparer<RescueBirdTheme>.Default.Equals(default, default);
        IReadOnlyList<Rect> landings = [default, default];
        _ = landings.Count;
    }
}
