/*
 * Measures whether preparing generic code ahead spares the game from compiling it during play.
 * Each test first compiles the test class's own methods, then awaits the preparation, and only
 * then counts what a piece of code still compiles. The order matters, because a method once
 * compiled is not counted again. GameUses and Uses exist only for the library calls they make, so
 * their results are thrown away.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Fizzmoth.Game.Tests.Foundation;

public sealed class PlayGenericsTests
{
    [Fact]
    public async Task After_the_boot_the_lists_and_queries_that_play_first_uses_seconds_in_compile_nothing_where_they_are_used()
    {
        // Without this the count would include the test's own methods and lambdas.
        CompileOwnCode();
        await PlayGenerics.Prepare();

        // The same uses over an enum that nothing prepared compile the library's code, so the count does see it.
        Assert.Equal((0, true), (Compiled(GameUses), Compiled(() => Uses(Unprepared.A, Unprepared.B)) >= 10));
    }

    [Fact]
    public async Task After_the_read_ahead_the_theme_lists_that_the_first_scene_s_cast_is_registered_from_compile_nothing_where_they_are_walked()
    {
        CompileOwnCode();
        await PlayGenerics.PrepareFirstFrame();

        // Here the walk itself is PlayGenerics.Themes, so no copy of the lists is kept in this
        // class.
        Assert.Equal(0, Compiled(PlayGenerics.Themes));
    }

    /// <summary>
    /// What the first lesson, the promoted apps, the device exchange's log, the first trail, the first win's last bubble, notifications, reckoning,
    /// noted result and freed birds, the map's first piece and its first pack offered do with the game's types.
    /// </summary>
    static void GameUses()
    {
        // The runtime compiles generic code separately for each value type, while reference types
        // share theirs. So the exact type arguments matter below, and another enum or struct
        // cannot stand in.
        Uses(BoostType.Bomb, BoostType.Magic);

        Localization.rowIds[] ids = [default, default];
        string[] texts = [.. ids.Select(id => id.ToString())];
        // Zip stops at the shorter side, so the single number gives one pass.
        foreach (var (hours, text) in new[] { 1 }.Zip(texts))
        {
            _ = (hours, text);
        }

        List<Localization.rowIds> listed = [];
        // The cast makes the loop walk a span, where a loop over the array would simply index it.
        foreach (var id in (ReadOnlySpan<Localization.rowIds>)ids)
        {
            listed.Add(id);
        }

        _ = listed.ToArray();

        var faces = new Dictionary<RescueBirdTheme, string> { [RescueBirdTheme.None] = "" };
        _ = faces.TryGetValue(default, out _);

        List<string> pictures = ["https://example.org/icon.png"];
        _ = pictures.Sum(picture => (long)picture.Length);
        _ = pictures.MinBy(picture => picture.Length);
        _ = PictureFileName.Of("https://example.org/a picture.png");

        // A tuple of a vector and a float is a value type of its own, so this list needs its own
        // compiled code.
        List<(Vector2 Position, float Born)> trail = [];
        trail.Add((Vector2.One, 1));
        trail.Add((Vector2.Zero, 2));
        _ = trail.Count > 0 && trail[^1].Position != trail[0].Position && trail[0].Born < 2;
        trail.RemoveAt(0);

        var cells = new Dictionary<Cell, Bubble> { [default(Cell)] = null! };
        _ = cells.Remove(default(Cell));
        _ = new[] { "ab" }.Aggregate(0f, (most, text) => MathF.Max(most, text.Length));
        _ = OsVersion.AndroidApi("Android OS 13 / API-33");
        _ = Privacy.MaskEmails("""{"userEmail":"player@example.com"}""");

        var record = new QuibLocalNotificationTemplate(7, "Title", "Message", DateTime.UnixEpoch, true, "coins", default);
        List<QuibLocalNotificationTemplate> pending = [record, record];
        _ = string.Join('|', pending.Select(each => each.SerializedString));
        _ = QuibLocalNotificationTemplate.Parse(record.SerializedString);
        var builder = new NotificationMessage(false, "Title", "Message", 60).ForAndroid(3);
        _ = builder with { Id = 4 };
        _ = QuibLocalNotification.PopulateActions([new NotificationAction("open", "Open", null, "OnOpen"), null]);
        _ = string.Join(' ', new[] { 3, 1200 }.Select(number => number.ToString(CultureInfo.InvariantCulture)));
        var leaving = new HashSet<Bubble>();
        _ = leaving.RemoveWhere(bubble => bubble is null);
        var (popping, falling) = (new Queue<Bubble>(), new Queue<Bubble>());
        // Both queues are empty, so the lambda is not called; what counts is that Concat, Count
        // and Contains are.
        _ = popping.Concat(falling).Count(bubble => !leaving.Contains(bubble)) + (falling.Contains(null!) ? 1 : 0);
        _ = WinCountdown.Total(new int[15, 4], 5, loaded: false);
        _ = ScoreRules.Stars(100, [10, 50, 200]);

        foreach (var button in new[] { Vector2.One, Vector2.Zero }.Select(at => at.ToString()))
        {
            _ = button;
        }

        List<int> orders = [.. Enumerable.Range(40, 4)];
        List<int> unlocked = [.. orders.Select(_ => 40)];
        _ = new Dictionary<int, List<QuibasLBFriend>> { [unlocked[0]] = [] }.GetValueOrDefault(3);

        (Color Welcome, Color Premium, Color Christmas)? outlines = (Color.Black, Color.White, Color.Black);
        (Vector2 Welcome, Vector2 Premium, Vector2 Christmas)? positions = (Vector2.One, Vector2.Zero, Vector2.One);
        // Nullable tuples of three colours and of three vectors are two more value types with code
        // of their own.
        _ = (outlines.Value.Christmas, positions.Value.Welcome);
        _ = PriceText.Read("4,99 €");
    }

    /// <summary>
    /// Being generic, this puts the same calls on a prepared enum and on an unprepared one, which
    /// makes the two counts comparable.
    /// </summary>
    static void Uses<T>(T one, T other)
        where T : struct, Enum
    {
        List<T> chosen = [one, other];
        List<T> copy = [.. chosen];
        copy.RemoveAll(item => item.Equals(other));
        _ = copy.Contains(one);
        foreach (var item in chosen.Where(item => !item.Equals(one)).ToList())
        {
            _ = item;
        }

        // Declared as the interface, so that the lookup goes through IReadOnlyDictionary.
        IReadOnlyDictionary<int, T> byLevel = new Dictionary<int, T> { [1] = one };
        _ = byLevel.GetValueOrDefault(1);
    }

    static long Compiled(Action use)
    {
        // Only this thread's compilations are counted, so work in the background does not disturb
        // the figure; the action has to do its work on the calling thread.
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        use();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    /// <summary>Compiles this class's own methods and lambdas ahead, so that the counts hold only the library's code.</summary>
    static void CompileOwnCode()
    {
        // These are the type arguments for which Uses is prepared. An enum passed to it but
        // missing here would have its copy of Uses counted as library code.
        Type[] enums = [typeof(BoostType), typeof(Unprepared)];
        // Lambdas live in private nested types, so those are gone through along with the class
        // itself.
        foreach (var type in typeof(PlayGenericsTests).GetNestedTypes(BindingFlags.NonPublic).Prepend(typeof(PlayGenericsTests)))
        {
            const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            // Abstract methods are left out because they have no body to compile.
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)).Where(method => !method.IsAbstract))
            {
                if (type.IsGenericTypeDefinition || method.IsGenericMethodDefinition)
                {
                    // Generic code can only be compiled for given type arguments. One is passed,
                    // so a generic method or nested type in this class may have just one type
                    // parameter.
                    Array.ForEach(enums, e => RuntimeHelpers.PrepareMethod(method.MethodHandle, [e.TypeHandle]));
                }
                else
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
            }
        }
    }

    /// <summary>
    /// It has to stay out of what PlayGenerics prepares, or the comparison count would fall below
    /// 10.
    /// </summary>
    enum Unprepared
    {
        A,
        B,
    }
}
