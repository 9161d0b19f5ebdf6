namespace Fizzmoth.Game.Tests.Text;

static class Labels
{
    /// <summary>Puts the component on a live label.</summary>
    public static T Spawn<T>(T component, string text = "")
        where T : Component
    {
        new SceneObject("Label").Sized(300, 80).With(new Label { Text = text, FontSize = 60 }).With(component).Spawn();
        return component;
    }
}
