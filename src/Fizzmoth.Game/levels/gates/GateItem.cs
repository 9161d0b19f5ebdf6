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

    public void SetMyIndex(int index)
    {
        myIndex = index;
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

    // An opening that is cut short must not leave the map unable to scroll.
    protected override void OnDisable() => TouchScroller.Enabled = true;
}
