namespace Fizzmoth.Game.Backend;

/// <summary>After a win, flies the newly earned stars from the level's button to the star count.</summary>
/// <remarks>It notes each level that is chosen, with its stars so far; the next visit to the map compares that with the level won.</remarks>
public sealed class MoveMeToTourney : Component
{
    const string PlayedKey = "PlayedLevel";
    const string QueuedKey = "QueuedLevel";
    const string QueuedStarsKey = "QueuedLevelstars";
    const float EffectLife = 0.3f;
    const float Growth = 5;

    public required Transform Destination;
    public required Template ToSpawn;
    public required Template Vfx;
    public float Delay;

    /// <summary>From the destination to the point towards which a flight sets out.</summary>
    public Vector2 Manipulate;

    public float CloseTime = 0.1f;

    Action? OnReachDestination;

    /// <summary>True while waiting for a won level to show; false while noting the chosen one.</summary>
    bool Done = true;

    int noted;

    public static float TravelTime { get; set; }

    /// <summary>After a first win the stars wait for the player's icon to set off.</summary>
    public static bool Beginanim { get; set; }

    public void Show(SceneObject item, Action? onComplete = null)
    {
        item.Active = true;
        OnReachDestination = onComplete ?? OnReachDestination;
        item.Get<QuibAudioSource>()?.Play();
        Tween.Scale(item, Transform.LocalScale * Growth, TravelTime / 3);

        // The destination moves with the camera, which follows the player's icon meanwhile.
        var start = item.Transform.Position;
        Tween.Value(item, 0, 1, TravelTime, (float t) => item.Transform.Position = PointOfFlight(start, Destination.Position, t))
            .Delay(Delay).While(this).OnComplete(() => Arrive(item));
        Done = false;
    }

    protected override void OnFirstFrame()
    {
        if (Prefs.HasKey(PlayedKey))
        {
            TravelTime = 1.2f;
            Beginanim = LevelSelectController.NewUnlockedLevel != Prefs.GetInt(PlayedKey) + 1;
        }
    }

    protected override void OnUpdate()
    {
        if (Done)
        {
            CheckForUpdate();
        }
        else
        {
            CheckfornewQueue();
        }
    }

    protected override void OnDisable()
    {
        ReportArrival();
        Owner.Destroy();
    }

    /// <summary>A cubic Bézier curve whose second control point is the destination itself.</summary>
    Vector2 PointOfFlight(Vector2 start, Vector2 end, float t) =>
        end + ((start - end) * MathF.Pow(1 - t, 3)) + (Manipulate * 3 * t * (1 - t) * (1 - t));

    void CheckForUpdate()
    {
        var played = Prefs.GetInt(PlayedKey, 0);
        if (played <= 0)
        {
            Note(-1);
        }
        else if (Prefs.GetInt(QueuedKey, -1) != played)
        {
            Done = false;
        }
        else if (MapWorldManager.Instance.GetLevelButton(played) is { } button)
        {
            Done = false;
            Run(MakeStars(button.StarContainer.SetTrophy(played, ToSpawn)));
        }
    }

    void CheckfornewQueue()
    {
        if (LevelSelectController.LastVisit is > 0 and var chosen && Note(chosen))
        {
            Prefs.SetInt(QueuedStarsKey, LevelProgressStore.GetStar(chosen));
            Prefs.SetInt(PlayedKey, -1);
        }
    }

    /// <summary>False when that level is noted already.</summary>
    bool Note(int level)
    {
        if (noted == level)
        {
            return false;
        }

        Prefs.SetInt(QueuedKey, noted = level);
        return true;
    }

    IEnumerator<Wait> MakeStars(List<SceneObject> trophies)
    {
        while (!Beginanim)
        {
            yield return Wait.Seconds(0.1f);
        }

        foreach (var trophy in trophies.Where(trophy => trophy.Exists()))
        {
            Show(trophy);
            yield return Wait.Seconds(0.2f);
        }
    }

    void Arrive(SceneObject item)
    {
        Vfx().With(new SelfDestroy { life = EffectLife }).Spawn(Destination.Owner.Parent).Transform.Position = Destination.Position;
        item.Destroy(CloseTime);
        ReportArrival();
    }

    void ReportArrival()
    {
        (var action, OnReachDestination) = (OnReachDestination, null);
        action?.Invoke();
    }
}
