/*
 * Puts a boost into effect in the running level by one of two routes. AwardBoost acts at once: it
 * shows the activation effect, switches the boost on and may show a toast. SpawingBubble instead
 * flies an icon to the cannon and then hands over to ChangeToBoostBubble, whose coroutine waits
 * for a loaded bubble before it applies the boost. Both routes finish in Report, which plays the
 * sound and tells the quests. Neither route asks CanAwardBoost, so a caller that cares must do so
 * beforehand.
 */
using static Fizzmoth.Game.Inventory.BoostType;

namespace Fizzmoth.Game.Inventory;

/// <summary>Makes boosts take effect in the level that is being played.</summary>
public sealed class BoostApplier(QuibAudioSource myAudio)
{
    const float FlightTime = 0.5f;
    const float ToastTime = 4;
    const float SuperBombToastDelay = 2;

    /// <summary>
    /// Keeps its reference after the icon has landed and been destroyed, so IsIconFlying asks
    /// Exists instead of comparing with null.
    /// </summary>
    SceneObject? flyingIcon;

    public bool IsIconFlying => flyingIcon.Exists();

    static GameplayController Game => GameplayController.Instance;

    static SFXPBoosts Sounds => BaseManager.Instance.sfxBoosts;

    /// <summary>
    /// HasInstance is tested first so that Instance is read only when there is a controller. A
    /// level between two bubbles counts as inactive, because a loaded bubble is required too.
    /// </summary>
    public static bool IsGameActive() =>
        GameplayController.HasInstance && Game is { gameStarted: true, allLoadingDone: true, gameEnded: false } && Game.HasLoadedBubble();

    /// <summary>Whether using the boost now would change anything.</summary>
    public static bool CanAwardBoost(BoostType boost) => IsGameActive() && boost switch
    {
        Arrow => Game._shootArrow.CanIncreaseLength(),
        DoubleScore => !Game.HasDoubleScore(),
        ThreeBubbles => Game.CanAwardBonusWaitingBubble(),
        PlusBalls => !Game.HasPlusBalls(),
        Splash => !Game.HasSplash(),
        PeekUp => !Game.isPeeking,
        Bomb or Magic or Fireball or Snake => !Game.HasLoadedBoostBall(BubbleIds.GetBoostBubbleId(boost)),
        _ => true,
    };

    /// <summary>
    /// Only shows the effect and changes nothing in the rules. A boost of another kind is merely
    /// logged, and AwardBoost carries on to switch it on regardless.
    /// </summary>
    public static void SpawnPreLevelBoost(BoostType boost)
    {
        if (boost.IsPreLevelBoost())
        {
            BoostEffects.Activation(boost).Spawn().Destroy(BoostEffects.ActivationTime);
        }
        else
        {
            Complain(boost);
        }
    }

    /// <summary>Applies a pre-level or endless boost.</summary>
    public void AwardBoost(BoostType boost, bool showToast)
    {
        SpawnPreLevelBoost(boost);
        SwitchOn(boost);
        if (showToast && BoostCatalogue.AwardedText(boost) is { } text)
        {
            // The super bomb's toast comes 2 seconds later than the others. A boost without an
            // awarded text shows none, even when a toast was asked for.
            Tween.After(Game.Owner, boost == SuperBomb ? SuperBombToastDelay : 0, () => QuibToast.Instance.Show(text, ToastTime));
        }

        Report(boost, Sounds.prelevelActivation);
    }

    /// <summary>Flies the boost's icon into the cannon, which rests meanwhile.</summary>
    public void SpawingBubble(BoostType boost, Transform? from)
    {
        // Touch and bottom panel stay off for the half second of flight; the completion callback
        // is what turns them on again, so it must run.
        SetControls(false);
        // Without a starting transform the icon sets out from the camera's position. The local
        // variable lets the callback destroy its own icon even if a later flight has replaced the
        // field.
        var icon = flyingIcon = BoostEffects.FlyingIcon(boost).At(from?.Position ?? Camera.Main.Transform.Position).Spawn();
        Tween.Move(icon, Game.GetLoadedBubblePos(), FlightTime).Ease(Ease.InOutExpo).OnComplete(() =>
        {
            // A peek takes the touch away again.
            SetControls(true);
            ChangeToBoostBubble(boost);
            BoostEffects.Landing().At(icon.Transform.Position).Spawn().Destroy(1);
            icon.Destroy();
        });
    }

    /// <summary>Turns the loaded bubble into the boost. An empty cannon would swallow it, so it waits for the next bubble.</summary>
    public void ChangeToBoostBubble(BoostType boost) => Game.Run(LoadIntoCannon(boost));

    static void Complain(BoostType boost) => QuibLog.Error($"Awarding unknown boost: {boost}");

    static void SetControls(bool active) => Game.IsGameTouchActive = Game.gameSceneController.EnableBottomPanel = active;

    /// <summary>
    /// Boosts that are not listed, such as Bomb, fall through without effect or error; those that
    /// go through the cannon are handled in LoadIntoCannon.
    /// </summary>
    static void SwitchOn(BoostType boost)
    {
        switch (boost)
        {
            case Arrow:
                Game.IsUsingAimBooster = true;
                Game._shootArrow.IncreaseArrowLength();
                break;
            case DoubleScore:
                Game.ActivateDoubleScoreBoost();
                break;
            case ThreeBubbles:
                Game.ActivateBonusWaitingBubbleBoost();
                break;
            case PlusBalls:
                Game.ActivatePlusBallsBoost();
                break;
            case Splash:
                Game.ActivateSplashBoost();
                break;
            case Freeze or Parachute or SuperBomb or Sheild or DoubleCollectiable:
                NGameplayController.Instance.ActivateBoost(boost);
                break;
        }
    }

    IEnumerator<Wait> LoadIntoCannon(BoostType boost)
    {
        // Tested before the first wait, so a bubble that is already loaded is used without delay.
        while (!Game.HasLoadedBubble())
        {
            yield return Wait.Step;
        }

        // Recorded only once a bubble is ready, but before the boost is recognised, so an unknown
        // one is still counted here and reported below. AwardBoost makes no such call itself.
        LevelPlayMonitor.Instance.BoostUsed(boost);
        switch (boost)
        {
            case Bomb or Magic or Fireball or Snake:
                Game.ConvertToBoostBubble(BubbleIds.GetBoostBubbleId(boost));
                break;
            // A peek leaves the loaded bubble as it is, though it has waited for one like the
            // rest.
            case PeekUp:
                Game.AwardPeekUp();
                break;
            default:
                Complain(boost);
                break;
        }

        Report(boost, Sounds.boostActivate);
    }

    void Report(BoostType boost, AudioClip sound)
    {
        myAudio.PlayOneShot(sound);
        QuibQuestManager.Instance.BoostUsed(boost);
    }
}
