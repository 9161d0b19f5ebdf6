namespace Fizzmoth.Game.Inventory;

/// <summary>The one coin count, made on first use and kept for the whole run.</summary>
public sealed class CoinManager : BaseCoinManager
{
    static CoinManager? _instance;
    static bool applicationIsQuitting;

    /// <summary>Null, with an error, after the quit.</summary>
    public static CoinManager Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                QuibLog.Error(nameof(CoinManager) + " [Quib.Singleton] is already destroyed. Returning null. " +
                    "Please check HasInstance first before accessing instance in destructor.");
                return null!;
            }

            return _instance ??= Scenes.FindComponent<CoinManager>()
                ?? new SceneObject(nameof(CoinManager) + " [Quib.SingleTon]").With(new CoinManager()).Spawn().Require<CoinManager>();
        }
    }

    public static bool HasInstance => !applicationIsQuitting && Instance.Exists();

    public void Initialize() => Initialize(10, "SampleCoinManagerKey");

    protected override void OnCreate()
    {
        if ((_instance ??= this) != this)
        {
            QuibLog.Warn(Name + " : Destroying double instance.");
            Owner.Destroy();
            return;
        }

        Owner.KeepAcrossScenes();
        base.OnCreate();
    }

    // A duplicate on its way out must not take the real one with it.
    protected override void OnDestroy() => applicationIsQuitting |= _instance == this;

    protected override void OnQuit() => applicationIsQuitting = true;
}
