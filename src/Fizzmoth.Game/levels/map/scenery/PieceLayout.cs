using Newtonsoft.Json;

namespace Fizzmoth.Game.Levels;

/// <summary>A map piece as content/map describes it. Positions are art units from the middle of its lower edge.</summary>
public sealed record PieceLayout(string Ground, Vector2[] Buttons, PieceLayout.Prop[] Props)
{
    public static PieceLayout Load(string sceneName) => JsonConvert.DeserializeObject<PieceLayout>(Content.ReadText($"map/{sceneName}.json"))!;

    /// <summary>A thing that stands on the piece; the list runs from the back to the front.</summary>
    public sealed record Prop(string Art, float X, float Y, float Scale, bool Flip, Motion Motion, Part? Part);

    /// <summary>A moving part of a prop, such as a windmill's sails, at its height above the prop's foot.</summary>
    public sealed record Part(string Art, float Y, Motion Motion);
}
