/*
 * Spawn makes copies of the templates at the spawn points and remembers them in myObjs, which
 * Stop, Clear and a later Spawn act on. The kill type decides their fate: with DEACTIVATE the
 * copies are kept and revived, with DESTROY they are made anew each time. With
 * autoSpawnStopWithEnable set, enabling and disabling the component calls Spawn and Stop.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Makes short-lived effects from templates at given points, and can reuse them.</summary>
public class TemplateSpawner : Component
{
    public float maxLife = 5;
    public SpawnType spawnType;
    public Template[] templateToSpawn = [];
    public SelfDestroy.KillType killType;
    public bool autoSpawnStopWithEnable;
    public Transform[] spawnPositions = [];
    public bool destroyFromSetting;

    readonly List<SceneObject> myObjs = [];

    /// <summary>Whether every template is made at each point, or one picked at random.</summary>
    public enum SpawnType
    {
        ALL,
        ANY,
    }

    public static SceneObject SpawnTemplate(Template template, Transform parent, SelfDestroy.KillType killType, float maxLife)
    {
        var copy = template().At(0, 0).With(new SelfDestroy { life = maxLife, killType = killType }).With(new SetParticleSortingLayer());
        copy.Transform.LocalRotation = 0;
        copy.Spawn(parent.Owner).Active = true;
        return copy;
    }

    public void Spawn()
    {
        // Reuse is all or nothing: if a single copy is gone, the rest are destroyed and a full set
        // is made. Revived copies keep their templates, so ANY does not pick again.
        if (killType == SelfDestroy.KillType.DEACTIVATE && myObjs.Count > 0)
        {
            if (myObjs.TrueForAll(made => made.Exists()))
            {
                myObjs.ForEach(Revive);
                return;
            }

            Clear();
        }

        myObjs.Clear();
        // ANY picks once per call, not per point. Two templates at three points give six copies
        // with ALL and three of one template with ANY.
        var templates = spawnType == SpawnType.ANY && templateToSpawn.Length > 0
            ? [templateToSpawn[Rng.Effects.Range(0, templateToSpawn.Length)]]
            : templateToSpawn;
        foreach (var template in templates)
        {
            // With no points given, the component's own transform serves as the only one.
            foreach (var point in spawnPositions.Length > 0 ? spawnPositions : [Transform])
            {
                myObjs.Add(SpawnTemplate(template, point, killType, maxLife));
            }
        }
    }

    public void Stop()
    {
        if (killType == SelfDestroy.KillType.DESTROY)
        {
            Clear();
        }
        else
        {
            myObjs.SetActive(false);
        }
    }

    public void Clear()
    {
        myObjs.ForEach(made => made.Destroy());
        myObjs.Clear();
    }

    protected override void OnCreate()
    {
        if (destroyFromSetting && !QuibSetting.Instance.userSetting.animationOn)
        {
            Owner.Destroy();
        }
    }

    protected override void OnEnable()
    {
        if (autoSpawnStopWithEnable)
        {
            Spawn();
        }
    }

    protected override void OnDisable()
    {
        if (autoSpawnStopWithEnable)
        {
            Stop();
        }
    }

    void Revive(SceneObject made)
    {
        // Restores the full life before activation, so that a reused copy does not go on with what
        // was left of its last run.
        made.Require<SelfDestroy>().life = maxLife;
        made.Active = true;
    }
}
