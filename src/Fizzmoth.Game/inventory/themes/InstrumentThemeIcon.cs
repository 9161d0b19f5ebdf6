namespace Fizzmoth.Game.Inventory;

/// <summary>Shows the chosen instrument, or the piano before there is a choice.</summary>
public sealed class InstrumentThemeIcon : ThemeIcon
{
    protected override Sprite? IconOf(BubbleThemeManager choices) => SpriteLoader.Instance.GetInstrumentIcon(
        choices.instrumentTheme == InstrumentTheme.None ? InstrumentTheme.Piano : choices.instrumentTheme);
}
