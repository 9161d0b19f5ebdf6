/*
 * Adds mood to the end of each portrait's path, so a new mood needs a picture for each of the four
 * musicians.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The musicians in one mood.</summary>
public sealed class CharacterIcons(string mood)
{
    public Sprite ply_Character_1 => Art.Get("portraits/musician-1" + mood);
    public Sprite ply_Character_2 => Art.Get("portraits/musician-2" + mood);
    public Sprite ply_Character_3 => Art.Get("portraits/musician-3" + mood);
    public Sprite ply_Character_4 => Art.Get("portraits/musician-4" + mood);
}
