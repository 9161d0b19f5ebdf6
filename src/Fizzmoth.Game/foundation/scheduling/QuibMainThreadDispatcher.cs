namespace Fizzmoth.Game.Foundation;

/// <summary>Carries work from any thread to the main one, where it runs in order, ten times a second at most.</summary>
public sealed class QuibMainThreadDispatcher : QuibSingleton<QuibMainThreadDispatcher>
{
    const float DELAY_CHECK = 0.1f;

    static readonly Queue<IEnumerator<Wait>> _executionQueue = new();

    float lastCheck;

    /// <summary>The boot calls this so that the dispatcher exists before another thread asks for it.</summary>
    public void Initialize()
    {
    }

    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    public void Enqueue(IEnumerator<Wait> action)
    {
        lock (_executionQueue)
        {
            _executionQueue.Enqueue(action);
        }
    }

    protected override void OnUpdate()
    {
        if (Time.Real - lastCheck < DELAY_CHECK)
        {
            return;
        }
        lastCheck = Time.Real;
        lock (_executionQueue)
        {
            while (_executionQueue.TryDequeue(out var action))
            {
                Run(action);
            }
        }
    }

    static IEnumerator<Wait> ActionWrapper(Action callback)
    {
        callback();
        yield return Wait.Step;
    }
}
