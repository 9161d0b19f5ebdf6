namespace Fizzmoth.Game.Social;

/// <summary>Holds the rating dialog, which is built when it is first asked for.</summary>
public sealed class RateDialog : QuibSingletonSafe<RateDialog>
{
    SceneObject? content;

    public static SceneObject Build() => new SceneObject(nameof(RateDialog)).With(new RateDialog());

    public void Prompt() => (content ??= RateScreen.Build().Spawn(Owner)).Active = true;
}
