namespace Fizzmoth.Game.Text;

/// <summary>Shows its object only in English.</summary>
public sealed class EnglishOnly() : LanguageSwitch(activeInEnglish: true);
