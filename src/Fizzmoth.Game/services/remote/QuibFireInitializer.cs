/*
 * Start-up runs as a chain of callbacks: Initialize has the dependencies checked and fixed, then
 * checked again, and OnChecked records the result in QuibFire. On success it queues LoadFirebase,
 * which marks the services initialized and starts their managers.
 */
namespace Fizzmoth.Game.Services;

/// <summary>Checks the service suite's dependencies once, then brings up the managers that stand on it.</summary>
public sealed class QuibFireInitializer : QuibSingleton<QuibFireInitializer>
{
    public void Initialize()
    {
        QuibLog.Warn("@@@@@ Firebase CheckAndFixDependenciesAsync");
        Phone.ServiceSuite.CheckAndFixDependencies(status =>
        {
            // With another status the chain ends here, and QuibFire.IsAvailable keeps its earlier
            // value.
            if (status == DependencyStatus.Available)
            {
                QuibLog.Warn("@@@@@ Firebase CheckDependenciesAsync");
                Phone.ServiceSuite.CheckDependencies(OnChecked);
            }
        });
    }

    void OnChecked(DependencyStatus status)
    {
        QuibFire.IsAvailable = status == DependencyStatus.Available;
        if (!QuibFire.IsAvailable)
        {
            QuibLog.Error("@@@@@ Firebase : Could not resolve all dependencies: " + status);
            return;
        }

        QuibLog.Info("Firebase App is Created: " + Phone.ServiceSuite.AppName);
        // Goes through the dispatcher so that the managers start on the main thread, whichever
        // thread the check reports on.
        QuibMainThreadDispatcher.Instance.Enqueue(LoadFirebase);
    }

    void LoadFirebase()
    {
        QuibLog.Warn("@@@@@ LoadFirebase LoadFirebase ");
        // A second queued call stops here, so the managers are started once.
        if (!QuibFire.IsAvailable || QuibFire.isInitialized)
        {
            return;
        }

        QuibLog.Warn("@@@@@ Initializing Firebase ");
        // Set before the managers start, since QuibFire.IsEnabled, and with it each configuration
        // look-up, depends on it.
        QuibFire.isInitialized = true;
        QuibFireAnalyticsManager.Instance.Initialize();
        QuibFireConfigManager.Instance.Initialize();
        QuibFireDynamicLinks.Instance.Initialize();
        QuibFirePushNotification.Instance.Initialize();
        Owner.Destroy(1);
    }
}
