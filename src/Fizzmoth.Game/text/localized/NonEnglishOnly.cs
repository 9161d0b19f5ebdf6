namespace Fizzmoth.Game.Text;

/// <summary>Shows its object in every language but English.</summary>
public sealed class NonEnglishOnly() : LanguageSwitch(activeInEnglish: false);
