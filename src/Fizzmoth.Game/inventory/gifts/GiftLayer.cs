/*
 * Assembles the scene object that carries GiftUI and fills in its routes, bars, shade and
 * highlight point. Each route pairs a factory for the flying icon with the place where it lands: a
 * wallet counter, a boost slot or the ticket spot at the right edge. GiftUI drops a reward whose
 * kind has no route, so a new kind needs one here before it can fly.
 */
using static Fizzmoth.Game.Inventory.GiftManager;

namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the gift layer: its shade, its two bars of boosts, and the icons that fly over them.</summary>
public static class GiftLayer
{
    const float IconSize = 170;

    /// <param name="wallet">The scene's top bar, which holds the counters "Gems" and "Lives".</param>
    public static SceneObject Build(TopBar wallet)
    {
        var layer = new GiftUI { giftTopBar = wallet, layover = Kit.Shade(0.45f) };
        Route(layer, GiftType.GEMS, wallet.Owner.Find("Gems")!.Find("Icon")!);
        Route(layer, GiftType.LIFE, wallet.Owner.Find("Lives")!.Find("Icon")!);
        // Infinite life lands on the same heart as ordinary lives, so both lead the eye to the
        // Lives counter.
        Route(layer, GiftType.INFINITE_LIFE, wallet.Owner.Find("Lives")!.Find("Icon")!);

        var ticketPlace = Kit.Box("TicketPlace", 0, 0).Anchored(Anchor.Right).At(-104, 0);
        Route(layer, GiftType.LOOMVALE_TICKET, ticketPlace);
        return Kit.Screen(
            nameof(GiftUI),
            Layers.Gifts,
            layer.layover,
            BoostBar(layer, GiftKinds.LevelBoosts, out layer.giftBoostUI),
            BoostBar(layer, GiftKinds.EndlessBoosts, out layer.giftLoomvaleBoostUI),
            ticketPlace,
            Kit.Box("Highlight", 0, 0).At(0, 160).Out(out layer.highLightDest)).With(layer);
    }

    /// <summary>
    /// The lambda runs at each launch, not here, so each reward gets an icon of its own and its
    /// picture is looked up only then.
    /// </summary>
    static void Route(GiftUI layer, GiftType type, SceneObject destination) =>
        layer.routes[type] = new GiftRoute(() => Mover(type), destination.Transform);

    static SceneObject BoostBar(GiftUI layer, IEnumerable<GiftType> kinds, out GiftBoostBar bar)
    {
        var row = Kit.Row().Spaced(36).At(0, -12);
        foreach (var kind in kinds)
        {
            // The slot is both the landing place and a member of the row, so an icon flies to the
            // very counter that the player sees.
            Route(layer, kind, BoostSlots.Counter(GiftKinds.BoostOf(kind)).As(out var slot));
            row.Holding(slot);
        }

        bar = new GiftBoostBar { showEffect = TweenMe.ShowEffect.FromBottom, enableTweenType = Ease.OutCubic, disableTweenType = Ease.InCubic };
        // Starts inactive; GiftBoostBar shows itself at the first Raise and closes when Lower
        // brings its count back to zero.
        return Kit.HudBottom(220, row).Named("BoostBar").With(bar).Inactive();
    }

    static SceneObject Mover(GiftType type)
    {
        var item = new MoveMe
        {
            minSize = 0.75f,
            maxSize = 1.7f,
            showTime = 0.3f,
            delay = 0.45f,
            moveType = Ease.InCubic,
            toSpawn = () => Sparkles.Burst("GiftLanded", Palette.Yellow.Light, 0.42f / Sprite.UnitsPerWorldUnit).On(Layers.Toast),
        };
        // Infinite life flies with its own artwork; GetGiftIcon would give the bubble heart.
        var icon = type == GiftType.INFINITE_LIFE ? Art.Get("wallet/heart-infinite") : GiftManager.Instance.GetGiftIcon(type);
        var mover = Kit.Box(
            $"Gift{type}",
            IconSize,
            IconSize,
            Kit.Group("Shine", Kit.Rays(420), Kit.Glow(320), Kit.Group("Trail").With(Trail())),
            Kit.Icon(icon, IconSize),
            Kit.Text("", TextStyle.Light with { Size = 60 }, 190, 80).At(48, -62).Out(out item.counter))
            .With(new CanvasGroup()).With(item).WithSound(out var sound, BaseManager.Instance.sfxOther.heartGo);
        sound.playOnStart = true;

        // Over the lifted counters, so that it is seen to land.
        return mover.Sorted(Layers.Gifts.sortingLayer, Layers.Gifts.sortingOrder + 2);
    }

    static ParticleEmitter Trail() => new()
    {
        Sprites = [Art.Get("kit/sparkle")],
        Colors = [Color.White, Palette.Yellow.Light, Palette.Yellow.Body],
        Rate = 36,
        Lifetime = (0.35f, 0.7f),
        Radius = (30, 90),
        Speed = (20, 110),
        Size = (22, 52),
        Spin = (-200, 200),
        RealTime = true,
    };
}
