using static Fizzmoth.Game.Levels.SeasonalPackManager;

namespace Fizzmoth.Game.Store;

/// <summary>An element that a pack's theme shows, moves or restyles; only what is set changes. Both seasons share the third value.</summary>
public sealed class PackThemeUIController : Component
{
    /// <summary>The one theme in which the element shows.</summary>
    public PackType? uiTheme;

    public (Vector2 Welcome, Vector2 Premium, Vector2 Christmas)? positions;
    public Label? textElement;
    public (Color Welcome, Color Premium, Color Christmas)? outlines;
    public (Color Welcome, Color Premium, Color Christmas)? textColors;

    public void SetTheme(PackType theme)
    {
        T Pick<T>((T Welcome, T Premium, T Christmas) choices) =>
            theme == PackType.WELCOME ? choices.Welcome : theme == PackType.PREMIUM ? choices.Premium : choices.Christmas;

        if (uiTheme is not null)
        {
            Owner.Active = theme == uiTheme;
        }

        if (positions is not null)
        {
            Frame.AnchoredPosition = Pick(positions.Value);
        }

        if (outlines is not null)
        {
            textElement?.OutlineColor = Pick(outlines.Value);
        }

        if (textColors is not null)
        {
            textElement?.Color = Pick(textColors.Value);
        }
    }
}
