namespace Fizzmoth.Game.Tests;

/// <summary>Players and steps that the store's tests share.</summary>
static class StoreFixture
{
    public const string Amazon = """{ "androidPlatform": "AMAZON" }""";
    public const string Iphone = """{ "platform": "IPhonePlayer" }""";

    /// <summary>One who has just seen a sale, so that none starts by chance.</summary>
    public static TestProfile Player(int highestLevel = 24)
    {
        var profile = new TestProfile();
        return profile.WithPref("MaxUnlockedLevel", highestLevel).WithPref("LastSale", $"{profile.Options.DateUtc.Ticks}");
    }

    /// <summary>Goes to the map with its own offers held back.</summary>
    public static void OpenMap(this HeadlessGame game)
    {
        MapOffers.SetTime(MapOffers.anyPopupKey);
        LevelSelectController.NeedShowPlayDialog = false;
        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
        game.Until(() => game.Scene == "MAP" && QuibLoading.Instance.IsSnowFlakeHidden());
        game.Wait(1);
    }

    public static void Buy(this HeadlessGame game, string productId, string answer = "Pay")
    {
        BillingManager.Instance.Purchase(productId, "Test");
        game.Tap(answer);
        game.Wait(1);
    }

    public static void DoubleTap(this HeadlessGame game, string control)
    {
        game.Until(control);
        game.Wait(0.6f);
        var target = Sight.Control(control)!;
        game.Tap(target.X, target.Y);
        game.Tap(target.X, target.Y);
    }

    public static void StartSale(int percent) =>
        DailySale.Add(new(percent, DailySale.SaleInfo.Type.IN_APP_BONUS, Time.UtcNow.AddMinutes(-1), 1));
}
