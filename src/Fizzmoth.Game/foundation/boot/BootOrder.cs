namespace Fizzmoth.Game.Foundation;

/// <summary>The order in which the managers come up. Later ones read what earlier ones have set up.</summary>
static class BootOrder
{
    /// <summary>
    /// Records that play first reads or writes long after the boot: the device exchange ten seconds in, sales and notifications at
    /// the first win, with the notifications' settings, the rating's rules at the first visit to the map, and the stores' product
    /// ids when a pack is first offered there. Those whose making reads a manager stay out, as the worker that meets them must not
    /// bring one up.
    /// </summary>
    static readonly Type[] RecordsMetInPlay =
    [
        typeof(RegisterDeviceRequest), typeof(GetUserResponse), typeof(PurchaseSummary), typeof(ConfigDownloader.Config),
        typeof(ConfigDownloader.Config.Setting), typeof(PromoApp), typeof(AdminGift), typeof(QuibasGoals), typeof(DailySale.SaleInfo),
        typeof(NotificationSettings), typeof(RatePrompter.Rules), typeof(QuibBillingSettings), typeof(InAppProduct),
    ];

    /// <summary>Records that play first sends long after the boot and whose making reads a manager: the device exchange's question.</summary>
    static readonly Type[] RecordsSentInPlay = [typeof(GetUserRequest)];

    static readonly Action[] PlayPreparations =
    [
        () => JsonRecords.Prepare(RecordsMetInPlay),
        () => JsonRecords.PrepareWriting(RecordsSentInPlay),
        () => PlayGenerics.Prepare(),
        () => PieceLayout.ReadAhead(MapPieceScene.Names),
        () => MapScene.ReadAhead(),
    ];

    /// <summary>Before anything else in the first scene is created.</summary>
    public static void StartCore() => Start(
    [
        () => Phone.Clock.Initialize(),
        () => QuibUpdateManager.Instance.Initialize(),
        () => LocalAnalytics.Instance.Initialize(),
        () => QuibSetting.Instance.Initialize(),
        () => QuibTween.Instance.Initialize(),
        () => QuibEventManager.Instance.Initialize(),
        () => QuibIdentifiers.Instance.Initialize(),
        () => QuibGoogleAnalytics.Instance.Initialize(),
        () => PlayGiftManager.Instance.Initialize(),
        () => FacebookManager.Instance.Initialize(),
        () => QuibSceneManager.Instance.Initialize(),
        () => QuibMainThreadDispatcher.Instance.Initialize(),
    ]);

    public static void LoadLevels() => Start(
    [
        () => LevelsConfigDownloader.Instance.Initialize(),
        () => GlobalData.LoadLevelData(false),
    ]);

    /// <summary>Once the lasting objects of <see cref="UiLoaderScene"/> stand.</summary>
    public static void LoadData(bool backendLogging) => Start(
    [
        .. FizzmothGame.PreparesPlay ? PlayPreparations : [],
        () => Quibas.Instance.Initialize(Communicator.QUIBAS_IDENTITY, backendLogging),
        () => WebCacher.Instance.Initialize(),
        () => InMemoryMap.Instance.Initialize(),
        () => DownloadImage.Instance.Initialize(),
        () => AppsFlyerTrackerCallbacks.Instance.Initialize(),
        () => QuibasAPI.Instance.Initialize(),
        () => _ = GameServiceManager.Instance,
        () => ScoreManager.Instance.Initialize(),
        () => AppVersionReader.Instance.Initialize(),
        () => LocalNotifications.Instance.Initialize(),
        () => BillingManager.Instance.Initialize(),
        () => ItemManager.Instance.Initialize(),
        () => UnlockManager.Instance.Initialize(),
        () => BoostManager.Instance.Initialize(),
        () => SaleManager.Instance.Initialize(),
        () => BubbleThemeManager.Instance.Initialize(),
        () => AdminGiftChecker.Instance.Initialize(),
        () => QuibSocialRewarder.Instance.Initialize(),
        () => QuibQuestManager.Instance.Initialize(),
        () => QuibMapAchievementManager.Instance.Initialize(),
        () => AppInstallChecker.Instance.Initialize(),
        () => LevelUpMonitor.Instance.Initialize(),
        () => _ = GiftSharingManager.Instance,
        () => AdvManager.Instance.Initialize(),
        () => QuibLoginReporter.Instance.Initialize(),
        () => ViewPortRectManager.Instance.Initialize(),
        () => QuibFireInitializer.Instance.Initialize(),
        () => GoalManager.Instance.Initialize(),
        () => QuibSkillProfiler.Instance.Initialize(),
        () => StatusBarManager.Instance.Initialize(),
        () => LoginManager.Instance.Initialize(),
        () => WinResult.Settle(mapIsNext: false),
    ]);

    // One manager that fails must not keep the player from the home screen.
    static void Start(Action[] steps) => Array.ForEach(steps, Log.Guard);
}
