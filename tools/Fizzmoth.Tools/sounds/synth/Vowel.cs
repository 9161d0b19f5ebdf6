namespace Fizzmoth.Tools.Sounds;

/// <summary>The two resonances of a small mouth, in hertz.</summary>
sealed record Vowel(double Low, double High)
{
    public static readonly Vowel Ah = new(850, 1350);
    public static readonly Vowel Eh = new(600, 2000);
    public static readonly Vowel Ee = new(340, 2700);
    public static readonly Vowel Oh = new(500, 900);
    public static readonly Vowel Oo = new(340, 750);
}
