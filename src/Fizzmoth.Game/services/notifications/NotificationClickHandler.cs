namespace Fizzmoth.Game.Services;

/// <summary>Holds what a tapped notification asks the game to do.</summary>
public sealed class NotificationClickHandler : QuibSingleton<NotificationClickHandler>
{
    public enum Action
    {
        None,
        OpenShop,
        OpenWelcomeDeal,
        ApplyPromoCode,
        FreeCoins,
    }

    public string? Rewards { get; private set; }

    public Action PendingNotificationAction { get; private set; }

    public void SetPendingNotificationAction(Action action, string? reward) => (PendingNotificationAction, Rewards) = (action, reward);

    public void ResetPendingNotificationAction() => PendingNotificationAction = Action.None;
}
