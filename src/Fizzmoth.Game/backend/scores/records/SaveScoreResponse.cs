namespace Fizzmoth.Game.Backend;

/// <summary>The answer of "SaveScore": what was sent, as it is now stored.</summary>
public sealed class SaveScoreResponse : RequestResponseObject
{
    public List<QuibasSocialMap?>? SocialMaps { get; set; }
    public List<QuibasScore?>? Scores { get; set; }
    public bool? MyDataSaved { get; set; }
}
