namespace Fizzmoth.Game.Foundation;

/// <summary>Shows short messages one at a time, in the order they were posted. It runs on real time.</summary>
public sealed class QuibToast : QuibSingletonSafe<QuibToast>, IUpdate
{
    public const float SHOW_TIME = 4;

    const float APPEAR_TIME = 0.3f;
    const float PollInterval = 0.25f;

    static readonly Localization.rowIds[] BoostWastedTexts =
    [
        ID_BOOST_MAGIC_WASTE, ID_BOOST_BOMB_WASTE, ID_BOOST_ARROW_WASTE, ID_BOOST_PEEK_WASTE, ID_FIREBALL_WASTE,
        ID_SNAKE_WASTE, ID_PLUS_BALLS_WASTE, ID_BOOST_THREE_BALL_WASTE, ID_BOOST_DOUBLE_SCORE_WASTE, ID_SPLASH_WASTE,
    ];

    public required QuibText textUI;
    public required CanvasGroup canvasGroup;

    readonly Queue<ToastMessage> pendingToast = new();
    ToastMessage? onScreen;
    int? updaterId;

    public bool IsVisible() => onScreen is not null;

    /// <summary>Posts a message, unless it is the complaint about a boost that is on screen already.</summary>
    public void Show(string? text, float time = SHOW_TIME)
    {
        if (!CheckForMultiple(text))
        {
            ShowQuib(text, time);
        }
    }

    public void ShowQuib(string? text, float time = SHOW_TIME) => ShowQuib(new ToastMessage(text ?? "", time));

    public void ShowQuib(ToastMessage? toastMessage)
    {
        if (toastMessage is { message.Length: > 0 } && !pendingToast.Contains(toastMessage))
        {
            pendingToast.Enqueue(toastMessage);
        }
    }

    public bool CheckForMultiple(string? text) => text == onScreen?.message && BoostWastedTexts.Any(id => TextStrings.Get(id) == text);

    /// <summary>Ends the message on screen. Those that wait go on waiting.</summary>
    public void ClearToast()
    {
        Tween.Cancel(Owner);
        onScreen = null;
        if (canvasGroup.Exists())
        {
            textUI.Set("", false);
            canvasGroup.Owner.Active = false;
        }
    }

    public void QuibUpdate()
    {
        if (onScreen is null && pendingToast.TryDequeue(out var next))
        {
            onScreen = next;
            canvasGroup.Alpha = 0;
            canvasGroup.Owner.Active = true;
            textUI.Set(next.message, false);
            Tween.Value(Owner, 0f, 1f, APPEAR_TIME, alpha => canvasGroup.Alpha = alpha).RealTime();
            Tween.After(Owner, APPEAR_TIME + next.time, ClearToast).RealTime();
        }
    }

    protected override void OnEnable()
    {
        canvasGroup.Owner.Active = false;
        updaterId = QuibUpdateManager.Register(this, PollInterval);
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        updaterId = QuibUpdateManager.DeRegister(updaterId);
        Scenes.Loaded -= OnSceneLoaded;
        ClearToast();
    }

    void OnSceneLoaded(Scene scene) => ClearToast();

    /// <summary>One posted message. Two with the same text are still two.</summary>
    public sealed class ToastMessage(string message, float time)
    {
        public readonly string message = message;
        public readonly float time = time;
    }
}
