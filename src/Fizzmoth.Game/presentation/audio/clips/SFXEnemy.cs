/*
 * Looks up the same six clip names under the folder it is given, so one type serves several
 * enemies: "boss" gives boss/entry, "miniboss" gives miniboss/entry.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The voice of a dragon.</summary>
public sealed class SFXEnemy(string folder)
{
    public readonly AudioClip entry = AudioClip.Get($"{folder}/entry");
    public readonly AudioClip win = AudioClip.Get($"{folder}/win");
    public readonly AudioClip gContinue = AudioClip.Get($"{folder}/continue");
    public readonly AudioClip die = AudioClip.Get($"{folder}/die");
    public readonly AudioClip happy = AudioClip.Get($"{folder}/happy");
    public readonly AudioClip hit = AudioClip.Get($"{folder}/hit");
}
