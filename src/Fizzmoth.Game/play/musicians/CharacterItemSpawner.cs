/*
 * Keeps at most one live musician: Spawn builds it on the first call and returns the same one
 * until it is gone, as after Free.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Makes the musician of one theme from its template.</summary>
public sealed class CharacterItemSpawner : Component
{
    public const string Folder = "Players/";

    public CharacterTheme me;
    public CharacterItem? item;

    public string GetPath() => Folder + me + (SeasonalPackManager.Instance.IsChristmas ? "_Xmas" : "");

    public CharacterItem Spawn()
    {
        if (!item.Exists())
        {
            var figure = ResourceLoader.Instance.GetObj(GetPath(), true)!.Spawn(Owner);
            // A template without a CharacterItem gets a bare one, whose skeleton and hand are not
            // set here.
            item = figure.GetInChildren<CharacterItem>(true) ?? figure.Add(new CharacterItem());
            item.me = me;
        }

        return item;
    }

    public void Free() => item.OrNull()?.Owner.Destroy();
}
