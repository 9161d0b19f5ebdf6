/*
 * Relies on record equality: QuibSetting compares this object with a copy in each late update and
 * saves when any property differs. The copy is shallow, which suffices while the properties are
 * bools and an int. A mutable object held here would be shared with the copy, and changes inside
 * it would go unnoticed.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>The player's settings. Whoever changes one also applies it; <see cref="QuibSetting"/> notices and stores it.</summary>
public sealed record UserSetting
{
    public bool animationOn { get; set; } = true;

    public bool musicOn { get; set; } = true;

    public bool soundOn { get; set; } = true;

    public bool notificationOn { get; set; } = true;

    public bool lifeNotificationOn { get; set; } = true;

    public bool spinNotificationOn { get; set; } = true;

    public bool bonusLevelNotificationOn { get; set; } = true;

    public bool animalOn { get; set; } = true;

    public bool instrumentOn { get; set; } = true;

    /// <summary>
    /// The only switch that starts off.
    /// </summary>
    public bool recordingOn { get; set; }

    public bool rewardedPreRoll { get; set; } = true;

    /// <summary>The position of the chosen filter on the colour-blind screen; 0 is none.</summary>
    public int colorBlindMode { get; set; }

    public bool tapToShoot { get; set; } = true;

    public bool rewardedPreRoll_preLevelBoost { get; set; } = true;

    public bool rewardedPreRoll_ingameBooost { get; set; } = true;

    /// <summary>
    /// Serves the log lines and leaves out some properties, such as instrumentOn, so two different
    /// settings can print alike.
    /// </summary>
    public override string ToString() =>
        $"[UserSetting: animationOn={animationOn}, musicOn={musicOn}, soundOn={soundOn}, notificationOn={notificationOn}, " +
        $"lifeNotificationOn={lifeNotificationOn}, spinNotificationOn={spinNotificationOn}, animalOn={animalOn}, " +
        $"recordingOn={recordingOn}, rewardedPreRoll={rewardedPreRoll}, colorBlindMode={colorBlindMode}, tapToShoot={tapToShoot}]";
}
