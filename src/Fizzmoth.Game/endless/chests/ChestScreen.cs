namespace Fizzmoth.Game.Endless;

/// <summary>Builds the layer of the map on which an endless chest opens.</summary>
public static class ChestScreen
{
    public static Rig RigOf(bool isSilver) => Rig.Get(isSilver ? "chest-silver" : "chest-gold");

    public static SceneObject Build()
    {
        var chests = new NRewardManager
        {
            silverChest = RigOf(isSilver: true),
            goldChest = RigOf(isSilver: false),
            rewardingChest = new Skeleton("chest-silver"),
            chestTween = new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack, disableTweenType = Ease.InBack },
            rewardOverlay = Kit.Shade(0.85f).With(new DisableQuibEscape()).Inactive(),
        };
        var chest = Kit.Box("Chest", 0, 0, Kit.Rays(1500), Kit.Glow(1000), new SceneObject("Figure").Scaled(2).With(chests.rewardingChest));
        return Kit.Screen("ChestOpening", Layers.Dialog, chests.rewardOverlay, chest.At(0, -80).With(chests.chestTween).Inactive()).With(chests);
    }
}
