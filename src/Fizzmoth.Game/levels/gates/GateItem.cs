namespace Fizzmoth.Game.Levels;

/// <summary>The gate at the top of a piece. It has a wall while it bars the player's way, and while it is opening.</summary>
public class GateItem : Component
{
    /// <summary>The event with which the wall's animation says that the doors stand open.</summary>
    public const int DoorsOpenEvent = 1;

    public const string OpenTrigger = "openGate";
    public const string ComingSoonMarker = "ComingSoon";

    int myIndex;
    Action? onUnlock;

    // The pictures of the gate's towers and of its wall where one stands, once the piece has its place; gathered again when a wall
    // is put up.
    List<Image>? pictures;
    bool isPlaced;

    public void SetMyIndex(int index)
    {
        myIndex = index;
        isPlaced = true;
        SetClosedGateWall();
    }

    public void SetClosedGateWall()
    {
        var unlocks = UnlockManager.Instance;
        if (myIndex != unlocks.GetFirstLockedGateRegion() && myIndex != unlocks.GetUnlockingGateRegion())
        {
            return;
        }

        var wall = SpriteLoader.Instance.effects.gateWall.Spawn(Owner);
        wall.SiblingIndex = 0;
        pictures = null;
        var lastLevel = UnlockManager.WORLD_SIZE * (myIndex + 1);
        var isEndOfMap = lastLevel == LevelSelectController.MAXLEVEL;
        wall.GetInChildren<QuibText>(true)?.Set(isEndOfMap ? TextStrings.Get(ID_COMING_SOON) : TextStrings.GetFmt(ID_WORLD_UNLOCK, lastLevel));
        wall.Find(ComingSoonMarker)?.Active = isEndOfMap;

        if (unlocks.AmUnlocking(myIndex))
        {
            onUnlock = ShowAdPopup.Instance.SetUnlockingFunction(() => OpenGateWall(wall));
        }
    }

    public void OpenGateWall(SceneObject wall)
    {
        var listener = wall.GetInChildren<AnimationEventListener>(true)!;
        listener.onAnimationEvent -= OpenGate;
        listener.onAnimationEvent += OpenGate;

        var animators = wall.GetAllInChildren<Animator>(true);
        animators[0].SetTrigger(OpenTrigger);
        animators[1].Enabled = true;
    }

    public void OpenGate(int animIndex)
    {
        if (animIndex != DoorsOpenEvent)
        {
            return;
        }

        var newRegionStars = Owner.GetInChildren<ParticleAttractorLinear>(true)!;
        newRegionStars.Owner.Active = true;
        newRegionStars.StartParticleAttractor(Scenes.FindComponent<TotalStarButton>()!.Transform);
        Tween.After(Owner, 2, () =>
        {
            newRegionStars.Owner.Active = false;
            Owner.Active = false;
            onUnlock?.Invoke();
        });
    }

    protected override void OnUpdate() => KeepPicturesReady();

    // An opening that is cut short must not leave the map unable to scroll.
    protected override void OnDisable() => TouchScroller.Enabled = true;

    /// <summary>
    /// While the piece is near the view, the gate's pictures count as in use, as its ground does, and one that went is drawn again on
    /// the art thread: a fling brings the gate in at once, and its towers and sign are too large to be drawn within a frame, which
    /// would show the gate without them until they came, and draw its doors and padlock itself.
    /// </summary>
    void KeepPicturesReady()
    {
        if (!isPlaced || Owner.Parent is not { } gateway)
        {
            return;
        }

        pictures ??= gateway.GetAllInChildren<Image>(includeInactive: true);
        foreach (var picture in pictures)
        {
            if (picture.Owner.ActiveInHierarchy)
            {
                ((picture.OverrideSprite ?? picture.Sprite) as VectorSprite)?.Prepare();
            }
        }
    }
}
