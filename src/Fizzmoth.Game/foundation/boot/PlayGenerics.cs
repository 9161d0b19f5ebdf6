using System.Globalization;

namespace Fizzmoth.Game.Foundation;

/// <summary>
/// The library's lists, dictionaries and queries over the game's own types are compiled and laid out where they are first used, and
/// play first uses several of them at once seconds in: the boosts' selection and the level's introduced boost as the first lesson
/// opens, the promoted apps' weights and pictures and the blanking of addresses in the device exchange's answer ten seconds in, and
/// at the first win the last bubble's cell, the notifications' texts, records, buttons and stored list, the reckoning of the spare
/// balls, the points on the way and the stars, the noted win, and the freed birds' faces; at the first visit to the map, the first
/// piece's buttons, reward boxes and friends, and the first pack offered there, its theme's colours and places and its struck
/// price's pattern. <see cref="Prepare"/> uses each once on a
/// worker during the boot, on data of its own, so that those frames find them ready. It touches nothing of the game's but the
/// notifications' settings, which are fixed and which it reads in, as the first notification would.
/// <see cref="PrepareFirstFrame"/> does the same before the window opens for the lists that the first scene's cast is registered
/// from, the musicians' and the dragons' themes, by walking them: they are fixed, and made once by whichever thread comes first.
/// </summary>
static class PlayGenerics
{
    public static Task Prepare() => Run(Boosts, Texts, Birds, Promotion, Exchange, Trails, Win, Map, Pack);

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
    internal static void Themes()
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

    static void Promotion()
    {
        List<string> addresses = ["https://example.org/a b.png", "https://example.org/c.png"];
        _ = addresses.Sum(address => (long)address.Length);
        _ = addresses.MinBy(address => address.Length);
        _ = PictureFileName.Of(addresses[0]);
    }

    /// <summary>The device exchange's answer is logged with its addresses blanked, whose pattern and replacement are made at their first use.</summary>
    static void Exchange() => _ = Privacy.MaskEmails("""{"Email":"someone@example.org","Name":"a"}""");

    /// <summary>The points behind the first ball that leaves a trail.</summary>
    static void Trails()
    {
        List<(Vector2 Position, float Born)> points = [];
        for (var i = 0; i < 5; i++)
        {
            points.Add((new Vector2(i), i));
        }

        _ = points[^1].Position == points[0].Position && points[1].Born > 0;
        points.RemoveAt(0);
    }

    static void Win()
    {
        var cells = new Dictionary<Cell, string> { [default] = "" };
        _ = cells.Remove(default);
        _ = new[] { "" }.Aggregate(0f, (most, text) => MathF.Max(most, text.Length));
        _ = OsVersion.AndroidApi("Android OS 14 / API-34 (UP1A)");
        var record = new QuibLocalNotificationTemplate(1, "", "", default, false, null, default);
        string stored = string.Join('|', new List<QuibLocalNotificationTemplate> { record }.Select(kept => kept.SerializedString));
        _ = QuibLocalNotificationTemplate.Parse(stored);

        // A reminder's message made a notification, with its buttons; none of its members reads a manager, and its sound and
        // vibration come from the notifications' settings.
        var builder = new NotificationMessage(true, "", "", 1).ForAndroid(1);
        _ = builder with { Id = 2 };
        _ = QuibLocalNotification.PopulateActions([builder.ForegroundAction, new NotificationAction("", "", null, "")]);

        // The noted win's numbers, and the bubbles still popping and falling.
        _ = string.Join(' ', new[] { 1, 2 }.Select(number => number.ToString(CultureInfo.InvariantCulture)));
        var leaving = new HashSet<Bubble>();
        _ = leaving.RemoveWhere(bubble => bubble is null);
        var (popping, falling) = (new Queue<Bubble>(), new Queue<Bubble>());
        _ = popping.Concat(falling).Count(bubble => !leaving.Contains(bubble)) + (popping.Contains(null!) ? 1 : 0);

        int[,] table = new int[3, ScoreRules.WinBallColumn + 1];
        _ = WinCountdown.Total(table, 2, loaded: true);
        _ = ScoreRules.Stars(2, [1, 2, 3]);
    }

    /// <summary>A pack's theme picks one of three colours or places for each part, and its struck price is read from the store's text.</summary>
    static void Pack()
    {
        (Color Welcome, Color Premium, Color Christmas)? colours = (Color.White, Color.Black, Color.White);
        (Vector2 Welcome, Vector2 Premium, Vector2 Christmas)? places = (Vector2.Zero, Vector2.One, Vector2.Zero);
        _ = colours.Value.Premium == Color.Black && places.Value.Christmas == Vector2.Zero;
        _ = PriceText.Read("$1,299.99");
    }

    /// <summary>A map piece's buttons stood at their places, its reward boxes' sorting orders, and the friends looked up by level.</summary>
    static void Map()
    {
        foreach (var placed in new[] { Vector2.Zero }.Select(at => at.ToString()))
        {
            _ = placed;
        }

        List<int> orders = [.. Enumerable.Range(0, 2)];
        List<int> unlocked = [.. orders.Select(order => order + 1)];
        IReadOnlyDictionary<int, List<string>> friends = new Dictionary<int, List<string>> { [1] = [] };
        _ = friends.GetValueOrDefault(unlocked[0]);
    }
}
