namespace Fizzmoth.Game.Presentation;

/// <summary>Builds a popup: a screen canvas of its own with a shade, and a paper panel under a ribbon that grows to fit its rows.</summary>
public sealed class Popup
{
    const float RibbonRoom = 150;
    const float BottomRoom = 84;
    const float FooterRoom = 140;
    const float HostRoom = 400;

    readonly Caption title;
    CanvasGroup? cross;

    public Popup(string name, Caption title)
    {
        this.title = title;
        Root = new SceneObject(name).With(new Canvas()).With(new CanvasGroup());
        Tweener = Root.Add(new PlaneTweener
        {
            window = Window,
            showEffect = TweenMe.ShowEffect.Scale0to1,
            enableTweenType = Ease.OutBack,
            disableTweenType = Ease.InBack,
        });
        Shade = Kit.Blocker("Shade").Add(new PopupShade { Popup = Tweener, Color = Palette.Night.WithAlpha(Kit.ShadeAlpha) });
    }

    /// <summary>The animation of the moth that peeps over the ribbon; with none, there is no moth.</summary>
    public string? Host { get; init; }

    public float Width { get; init; } = 880;

    public float Spacing { get; init; } = 26;

    public SortOrder Layer { get; init; } = Layers.Popup;

    public Ribbon Ribbon { get; init; }

    /// <summary>Whether light turns behind the panel while it stands open.</summary>
    public bool Rays { get; init; }

    public bool Closable { get; init; } = true;

    /// <summary>
    /// Whether the panel stands open for a while with only a few parts moving, as while a show plays on it: what stands still of it
    /// is then copied in one go from frame to frame.
    /// </summary>
    public bool StandsStill { get; init; }

    /// <summary>What the close button and the back key do, in place of just closing the popup.</summary>
    public Action? OnClose { get; init; }

    /// <summary>A close button's behaviour that sees to the closing itself.</summary>
    public QuibButtonInteractable? Closer { get; init; }

    /// <summary>The main action, which sits astride the panel's bottom edge.</summary>
    public SceneObject? Footer { get; init; }

    public SceneObject Root { get; }

    public PlaneTweener Tweener { get; }

    public PopupShade Shade { get; }

    /// <summary>All that moves when the popup opens. It is as large as the screen.</summary>
    public SceneObject Window { get; } = Kit.Group("Window");

    /// <summary>Stands still over the window, for such things as a counter in a corner of the screen.</summary>
    public SceneObject Overlay { get; } = Kit.Group("Over");

    /// <summary>Lies over the paper, and is its size: the place to hang decorations.</summary>
    public SceneObject Panel { get; } = Kit.Group("Trim").Floating();

    /// <summary>The column of rows.</summary>
    public SceneObject Content { get; } = Kit.Column().Named("Content");

    public QuibText Title => field ??= Kit.RibbonTitle(title, Ribbon, Width + 120).GetInChildren<QuibText>()!;

    public QuibButtonInteractable CloseButton => field ??= Closer ?? new QuibEscapeButton();

    /// <summary>The moth. It is in the popup only if there is a <see cref="Host"/>.</summary>
    public Skeleton HostFigure => field ??= new Skeleton("moth", Host) { RealTime = true };

    /// <summary>Finishes the popup around its rows and returns <see cref="Root"/>, active.</summary>
    public SceneObject Build(params IEnumerable<SceneObject> rows)
    {
        var sheet = Kit.Column(
            Kit.Plate("Paper", "kit/panel").Stretched().Floating().With(new PointerArea()),
            Kit.Box("RibbonRoom", Width, RibbonRoom),
            Content.Spaced(Spacing).Holding(rows),
            Kit.Space(Footer is null ? BottomRoom : FooterRoom),
            Panel).Spaced(0).Named("Panel");
        if (StandsStill)
        {
            sheet.With(new StillGroup());
        }

        Trim();

        var overhang = Host is null ? 0 : HostRoom;
        if (Host is not null)
        {
            new SceneObject("Host").Anchored(Anchor.Top).At(0, -70).Scaled(0.85f).With(HostFigure).Floating().Spawn(sheet).SiblingIndex = 0;
        }

        if (Rays)
        {
            var dawn = new TweenMe { showEffect = TweenMe.ShowEffect.Alpha, showOnEnable = true };
            Window.Holding(Kit.Rays(1900).At(0, 260).With(new CanvasGroup()).With(dawn).Inactive().Out(out Tweener.rotatingBg));
        }

        Window.Holding(sheet.At(0, -overhang / 2).With(new FitToParent { Margin = new Vector2(130, 220 + overhang) }));
        if (cross is not null)
        {
            Root.With(new CoveredCross { Popup = Tweener, Cross = cross });
        }

        return Root.On(Layer).With(new SetCanvasSetting()).With(new DisableTouchScroller()).With(new PlayPlaneSound())
            .Holding(Shade.Owner, Window, Overlay);
    }

    /// <summary>
    /// Lays out a popup built inactive as enabling it will: its canvas fitted to the camera, its rows arranged and its sheet fitted
    /// in, so that its pictures can be made ahead at the sizes at which it will show them.
    /// </summary>
    public static void LayOutAhead(SceneObject root)
    {
        root.Get<Canvas>()?.FitToCamera();
        // As late in a step: a group that another arranges is arranged with it.
        foreach (var group in root.GetAllInChildren<LayoutGroup>())
        {
            if (group.Get<Floating>() is not null || group.Owner.Parent?.Get<LayoutGroup>() is null)
            {
                group.Arrange();
            }
        }

        foreach (var fit in root.GetAllInChildren<FitToParent>())
        {
            fit.Fit();
        }
    }

    void Trim()
    {
        List<SceneObject> trim = [Title.Owner.Parent!.Anchored(Anchor.Top).At(0, -38)];
        if (Footer is not null)
        {
            trim.Add(Footer.Anchored(Anchor.Bottom).At(0, 36));
        }

        if (Closable)
        {
            trim.Add(Kit.CloseButton("Close").Anchored(Anchor.TopRight).At(-38, 34).With(CloseButton).With(new CanvasGroup(), out var fade));
            cross = fade;
            CloseButton.AddOnClick(OnClose ?? (Closer is null ? Tweener.Close : null));
        }

        // Decorations that were hung before the build go in front of the trim.
        Panel.Holding(trim);
        for (var i = 0; i < trim.Count; i++)
        {
            trim[i].SiblingIndex = i;
        }
    }
}
