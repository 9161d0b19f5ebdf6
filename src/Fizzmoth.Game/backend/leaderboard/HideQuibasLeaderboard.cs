namespace Fizzmoth.Game.Backend;

/// <summary>Closes the friends' leaderboard when its object appears.</summary>
public sealed class HideQuibasLeaderboard : Component
{
    public static void Hide()
    {
        if (QuibasLBCanvas.HasInstance)
        {
            QuibasLBCanvas.Instance.Close();
        }
    }

    protected override void OnEnable() => Hide();
}
