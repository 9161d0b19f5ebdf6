/*
 * Assembles the chest-opening layer: a shade, and a chest figure with rays and glow, both inactive
 * until NRewardManager shows them. One Skeleton serves both kinds of chest, since the manager
 * swaps its rig before each opening. Sounds follow the animations that this skeleton starts.
 */
namespace Fizzmoth.Game.Endless;

/// <summary>Builds the layer of the map on which an endless chest opens.</summary>
public static class ChestScreen
{
    const string Silver = "chest-silver";
    const string Gold = "chest-gold";

    public static IReadOnlyList<string> Rigs { get; } = [Silver, Gold];

    public static Rig RigOf(bool isSilver) => Rig.Get(isSilver ? Silver : Gold);

    public static SceneObject Build()
    {
        var chests = new NRewardManager
        {
            silverChest = RigOf(isSilver: true),
            goldChest = RigOf(isSilver: false),
            rewardingChest = new Skeleton(Silver),
            chestTween = new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack },
            rewardOverlay = Kit.Shade(0.85f).With(new DisableQuibEscape()).Inactive(),
        };
        // Hooked once to the shared skeleton, so it serves the silver and the gold rig alike.
        chests.rewardingChest.Started += Sound;
        var chest = Kit.Box("Chest", 0, 0, Kit.Rays(1500), Kit.Glow(1000), new SceneObject("Figure").Scaled(2).With(chests.rewardingChest));

        // Over the gift layer's shade, and under the rewards that rise from it.
        chest.Sorted(Layers.Gifts.sortingLayer, Layers.Gifts.sortingOrder + 1).At(0, -80).With(chests.chestTween).Inactive();
        return Kit.Screen("ChestOpening", Layers.Dialog, chests.rewardOverlay, chest).With(chests);
    }

    static void Sound(string animation)
    {
        var sounds = BaseManager.Instance;
        // An opening plays Idle, Claimed and Reveal in turn, so it sounds open, squeeze and
        // coinPurchased; Idle falls to the default case.
        sounds.CreatePlayAudioObject(animation switch
        {
            "Claimed" => sounds.sfxOther.squeeze,
            "Reveal" => sounds.sfxUI.coinPurchased,
            _ => sounds.sfxUI.open,
        });
    }
}
