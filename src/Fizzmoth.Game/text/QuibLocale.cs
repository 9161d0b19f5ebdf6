namespace Fizzmoth.Game.Text;

/// <summary>The device's country and language as the platform reports them, whatever language the game is played in.</summary>
public sealed class QuibLocale
{
    public string? CountryCode { get; set; }

    public string? CountryName { get; set; }

    public string? LanguageCode { get; set; }

    public string? LangageName { get; set; }

    public override string ToString() =>
        $"[QuibLocale: CountryCode={CountryCode}, CountryName={CountryName}, LanguageCode={LanguageCode}, LangageName={LangageName}]";
}
