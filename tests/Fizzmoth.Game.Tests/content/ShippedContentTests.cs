using System.Collections;
using System.Reflection;

namespace Fizzmoth.Game.Tests;

/// <summary>Missing art or sound is only reported when it is drawn or played, so a name that no journey reaches is checked here.</summary>
public sealed class ShippedContentTests
{
    [Fact]
    public void Every_shared_sprite_slot_and_every_sound_that_the_game_asks_for_is_shipped() => FreshGame.Booted(_ =>
    {
        var clipSets = typeof(SFXUI).Assembly.GetTypes().Where(type => type.Namespace == typeof(SFXUI).Namespace && type.Name.StartsWith("SFX")
            && type.GetConstructor(Type.EmptyTypes) is not null);
        foreach (var clips in clipSets)
        {
            Activator.CreateInstance(clips);
        }

        string[] silent = [.. AudioClip.Requested.Where(name => AudioClip.Find(name) is null)];
        string[] blank = [.. SpritesIn(SpriteLoader.Instance, []).Select(sprite => sprite.Name).Distinct().Where(name => !Art.Exists(name))];
        Assert.Empty(silent);
        Assert.Empty(blank);
    });

    static IEnumerable<VectorSprite> SpritesIn(object? holder, HashSet<object> seen) => holder switch
    {
        VectorSprite sprite => [sprite],
        null or string or ValueType => [],
        _ when !seen.Add(holder) => [],
        IEnumerable items => items.Cast<object?>().SelectMany(item => SpritesIn(item, seen)),
        _ when holder.GetType().Namespace?.StartsWith("Fizzmoth.Game") != true => [],
        _ => SlotsOf(holder).SelectMany(slot => SpritesIn(slot, seen)),
    };

    // The catalogues name most of their sprites in properties, so those are read as well as fields; members that the engine
    // declares, and components, which are screens rather than catalogues, are left alone.
    static IEnumerable<object?> SlotsOf(object holder)
    {
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        bool Ours(MemberInfo member, Type type) =>
            member.DeclaringType?.Namespace?.StartsWith("Fizzmoth.Game") == true && !typeof(Component).IsAssignableFrom(type);
        var fields = holder.GetType().GetFields(Members).Where(field => Ours(field, field.FieldType)).Select(field => field.GetValue(holder));
        var properties = holder.GetType().GetProperties(Members)
            .Where(property => property.CanRead && property.GetIndexParameters().Length == 0 && Ours(property, property.PropertyType))
            .Select(property => property.GetValue(holder));
        return fields.Concat(properties);
    }
}
