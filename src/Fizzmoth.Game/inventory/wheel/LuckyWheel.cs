/*
 * Turns a prize wheel through one spin at a time and rests it in a sector fixed beforehand.
 * Initialize arms it, TapDown and TapUp time the press, and Spin raises the speed with a tween.
 * When the tween ends, the braking is worked out from the angle reached, and OnUpdate slows the
 * wheel until WheelStopped reports the sector. The tween, OnUpdate and the sound loop share
 * rotationSpeed.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The wheel itself. It is told where to stop before it turns; the player's press only sets how fast it goes.</summary>
public sealed class LuckyWheel : Component
{
    const float LaunchShare = 0.8f;
    const float RiseSeconds = 1;
    const float KickAngle = 15;
    const float hookHitTime = 0.06f;

    public TweenMe canSpinPanel = null!;
    public Transform wheelImage = null!;
    public Image arrow = null!;
    public ProgressBar_Controller tapPowerBar = null!;
    public SceneObject forceInputBtn = null!;
    public bool EnableKick = true;

    Action? OnStart;
    Action? OnSpin;
    Action<int>? OnResult;
    float targetAngle;
    float tapDownTime;
    bool isTapDown;
    float rotationSpeed;
    float desiredDeAcceleration;
    bool isStoppingWheel;
    bool isKicking;

    public bool CanSpin { get; private set; }

    public bool isRotating => rotationSpeed > 0;

    /// <summary>Arms the wheel for one spin.</summary>
    /// <param name="expectedPrice">The sector to stop in.</param>
    public void Initialize(int expectedPrice, Action? onStart, Action? onSpin, Action<int>? onFinished)
    {
        if (expectedPrice is < 0 or >= WheelMaths.MAX_PRIZES)
        {
            QuibLog.Error("Wheel.Initialize. Result must be with 0 and " + WheelMaths.MAX_PRIZES);
        }

        (OnStart, OnSpin, OnResult) = (onStart, onSpin, onFinished);
        // An index outside the range is logged above and then clamped, so 9 stops in sector 7. The
        // target lies just past the sector's middle: sector 0 gives 0.51 * 45 = 22.95 degrees.
        targetAngle = WheelMaths.TargetAngle(Math.Clamp(expectedPrice, 0, WheelMaths.MAX_PRIZES - 1));
        Rest();
        CanSpin = true;
        canSpinPanel.Show();
        tapPowerBar.SetActive(true);
        tapPowerBar.CurValue = 0.01f;
    }

    public void TapDown()
    {
        if (isTapDown)
        {
            // A second press while one is held launches the wheel, just as a release would.
            TapUp();
        }
        else if (CanSpin)
        {
            tapDownTime = Time.Real;
            isTapDown = true;
            OnStart?.Invoke();
        }
    }

    public void TapUp()
    {
        if (isTapDown)
        {
            isTapDown = false;
            Spin(Time.Real - tapDownTime);
        }
    }

    public void SetHeld(bool held)
    {
        if (held)
        {
            TapDown();
        }
        else
        {
            TapUp();
        }
    }

    public void ForceButtonStatus(bool status) => forceInputBtn.Active = status;

    public float GetAngle() => Maths.Repeat(wheelImage.LocalRotation, 360);

    protected override void OnEnable() => Rest();

    protected override void OnUpdate()
    {
        if (isTapDown)
        {
            tapPowerBar.CurValue = (Time.Real - tapDownTime) / WheelMaths.MAX_PRESS_TIME;
        }

        if (isStoppingWheel)
        {
            rotationSpeed = MathF.Max(0, rotationSpeed - (Time.RealDelta * desiredDeAcceleration));
            if (!isRotating)
            {
                WheelStopped();
            }
        }

        if (isRotating)
        {
            wheelImage.LocalRotation = GetAngle() - (rotationSpeed * Time.RealDelta);
            KickHook(EnableKick && WheelMaths.IsTouchingHook(GetAngle()));
        }
    }

    void Rest()
    {
        rotationSpeed = 0;
        ForceButtonStatus(ItemManager.Spins > 0);
    }

    void Spin(float tapDelta)
    {
        CanSpin = false;
        canSpinPanel.CloseDisable();
        OnSpin?.Invoke();

        var maxSpeed = WheelMaths.TopSpeed(tapDelta);
        // Set before the sound loop starts, because that loop ends at once on a standing wheel and
        // divides by the speed. A hold of three seconds gives a top speed of 900 degrees a second
        // and a launch at 720.
        rotationSpeed = LaunchShare * maxSpeed;
        Tween.Value(Owner, rotationSpeed, maxSpeed, RiseSeconds, (float speed) => rotationSpeed = speed).RealTime().OnComplete(() =>
        {
            // Even braking from speed v over time t covers v * t / 2, and its rate is v / t. At
            // 900 degrees a second, angle 100 and target 22.95, the way left is about 440.6; eight
            // more turns still fit under eight seconds, which gives 7.38 seconds and a rate near
            // 122.
            desiredDeAcceleration = maxSpeed / WheelMaths.GetDesiredTime(WheelMaths.WayLeft(GetAngle(), targetAngle), maxSpeed);
            isStoppingWheel = true;
        });
        Run(PlayWheelSound());
    }

    IEnumerator<Wait> PlayWheelSound()
    {
        var audioSource = Require<QuibAudioSource>();
        while (isRotating)
        {
            audioSource.PlayOneShot(BaseManager.Instance.sfxUI.spinWheel);
            // One tick for each sector's width: 0.1 seconds at 450 degrees a second.
            var nextTick = Time.Real + (WheelMaths.SectorAngle / rotationSpeed);
            yield return Wait.Until(() => Time.Real >= nextTick || !isRotating);
        }
    }

    void KickHook(bool kicked)
    {
        // OnUpdate calls this on every turning frame, so only a change may restart the tween.
        if (kicked != isKicking)
        {
            isKicking = kicked;
            Tween.Cancel(arrow.Owner);
            Tween.Rotate(arrow.Owner, kicked ? KickAngle : 0, hookHitTime).RealTime();
        }
    }

    void WheelStopped()
    {
        // The flag is cleared and the controls are hidden before OnResult, because its handler may
        // call Initialize, which shows them again for the next spin.
        isStoppingWheel = false;
        ForceButtonStatus(false);
        tapPowerBar.SetActive(false);
        OnResult?.Invoke(WheelMaths.SectionAt(GetAngle()));
    }
}
