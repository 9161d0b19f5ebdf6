namespace Fizzmoth.Game.Social;

/// <summary>Logs in to the social network, asking for the friends permission if it is missing.</summary>
public sealed class FbLoginButton : QuibButtonInteractable
{
    public override void OnClick()
    {
        base.OnClick();
        FacebookManager.Instance.LoginWithFriendsPermission();
    }
}
