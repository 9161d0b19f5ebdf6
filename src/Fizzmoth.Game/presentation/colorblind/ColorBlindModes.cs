namespace Fizzmoth.Game.Presentation;

/// <summary>The nine ways of seeing that the game offers, and how each recolours the picture.</summary>
public static class ColorBlindModes
{
    /// <summary>How much of the full correction the milder form of each deficiency gets.</summary>
    const float Mild = 0.55f;

    // What an eye without one kind of cone makes of a colour: its red, green and blue as mixes of the true ones.
    static readonly Vector3[] Deutan = [new(0.367f, 0.861f, -0.228f), new(0.280f, 0.673f, 0.047f), new(-0.012f, 0.043f, 0.969f)];
    static readonly Vector3[] Protan = [new(0.152f, 1.053f, -0.205f), new(0.115f, 0.786f, 0.099f), new(-0.004f, -0.048f, 1.052f)];
    static readonly Vector3[] Tritan = [new(1.256f, -0.077f, -0.179f), new(-0.078f, 0.931f, 0.148f), new(0.005f, 0.691f, 0.304f)];

    static readonly Localization.rowIds[] Names =
    [
        ID_NORMAL, ID_ACHROMATOMALY, ID_ACHROMATOPSIA, ID_DEUTERANOMALY, ID_DEUTERANOPIA, ID_PROTANOMALY, ID_PROTANOPIA,
        ID_TRITANOMALY, ID_TRITANOPIA,
    ];

    public static int Count => Names.Length;

    /// <summary>The stored mode; one that does not exist counts as normal vision.</summary>
    public static int Current => QuibSetting.HasInstance && QuibSetting.Instance.userSetting.colorBlindMode is > 0 and var mode && mode < Count
        ? mode
        : 0;

    public static Localization.rowIds NameOf(int mode) => Names[mode];

    /// <summary>A lookup for each mode; normal vision has none.</summary>
    public static ColorLookup?[] Lookups() =>
        [null, .. Pair(ToLightness), .. Pair(RedGreen(Deutan)), .. Pair(RedGreen(Protan)), .. Pair(BlueYellow)];

    static ColorLookup[] Pair(Func<Vector3, Vector3> correct) => [Lookup(correct, Mild), Lookup(correct, 1)];

    static ColorLookup Lookup(Func<Vector3, Vector3> correct, float strength) => new(colour =>
    {
        var plain = new Vector3(colour.R, colour.G, colour.B);
        var shown = Vector3.Clamp(Vector3.Lerp(plain, correct(plain), strength), Vector3.Zero, Vector3.One);
        return new Color(shown.X, shown.Y, shown.Z);
    });

    /// <summary>Weighted so that the six bubble colours come out as six different greys.</summary>
    static Vector3 ToLightness(Vector3 colour) => new(Vector3.Dot(colour, new Vector3(0.25f, 0.75f, 0)));

    /// <summary>Moves what the eye loses of red into green and blue, where it can be seen.</summary>
    static Func<Vector3, Vector3> RedGreen(Vector3[] eye) => colour =>
    {
        var lost = Lost(colour, eye);
        return colour + new Vector3(0, (0.7f * lost.X) + lost.Y, (0.7f * lost.X) + lost.Z);
    };

    static Vector3 BlueYellow(Vector3 colour)
    {
        var lost = Lost(colour, Tritan);
        return colour + new Vector3(lost.X + (0.7f * lost.Z), lost.Y + (0.7f * lost.Z), 0);
    }

    static Vector3 Lost(Vector3 colour, Vector3[] eye) =>
        colour - new Vector3(Vector3.Dot(eye[0], colour), Vector3.Dot(eye[1], colour), Vector3.Dot(eye[2], colour));
}
