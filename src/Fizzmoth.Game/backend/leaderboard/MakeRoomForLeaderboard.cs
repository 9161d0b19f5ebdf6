namespace Fizzmoth.Game.Backend;

/// <summary>Lifts its object as the friends' leaderboard rises from the foot of the screen.</summary>
public sealed class MakeRoomForLeaderboard : Component
{
    public required float lift;

    float lifted;

    protected override void OnLateUpdate()
    {
        var isUp = PopupCanvas.HasInstance && PopupCanvas.Instance.quibasLeaderboardPlane.Owner.Active;
        var wanted = isUp ? lift * PopupCanvas.Instance.quibasLeaderboardPlane.Openness : 0;
        if (wanted != lifted)
        {
            Frame.AnchoredPosition += new Vector2(0, wanted - lifted);
            lifted = wanted;
        }
    }
}
