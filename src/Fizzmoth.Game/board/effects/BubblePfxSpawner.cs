/*
 * OnCreate fills the pool with inactive bursts, and GetBubbleBurstParticle hands out the first
 * inactive one, adding another only when all are busy. A burst returns to the pool by switching
 * itself off, so nothing has to hand it back. Bomb bursts bypass the pool and are spawned anew.
 */
namespace Fizzmoth.Game.Board;

/// <summary>Places the bursts of popped bubbles. The coloured ones come from a pool that only grows.</summary>
public class BubblePfxSpawner : QuibSingletonScene<BubblePfxSpawner>
{
    public const int INITIAL_SPAWN_SIZE = 25;

    public required Template bubbleBurstParticle;
    public required Template bombBurstParticle;
    public required Color[] bubbleBurstColors;

    /// <summary>The note that flies out of each colour.</summary>
    public required Sprite[] bubbleBurstTextures;

    readonly List<SceneObject> bubbleBurstParticleList = [];

    public void SpawnColoredParticleEffect(int colorIndex, Vector2 position)
    {
        // The index counts from zero and must lie within both arrays. Set replaces the colours and
        // note left from the burst's previous use.
        GetBubbleBurstParticle(position).Require<PfxBubbleBurst>().Set(bubbleBurstColors[colorIndex], bubbleBurstTextures[colorIndex]);
        BoardSounds.Pop(colorIndex);
    }

    public SceneObject SpawnBombParticleEffect(Vector2 position) => bombBurstParticle().At(Transform.ToLocal(position)).Spawn(Owner);

    public SceneObject GetBubbleBurstParticle(Vector2 position)
    {
        var burst = bubbleBurstParticleList.Find(pooled => !pooled.Active) ?? Grow();
        burst.Transform.Position = position;
        burst.Active = true;
        return burst;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        while (bubbleBurstParticleList.Count < INITIAL_SPAWN_SIZE)
        {
            Grow();
        }
    }

    SceneObject Grow()
    {
        // Spawned inactive, because being inactive is what marks a burst as free.
        bubbleBurstParticleList.Add(bubbleBurstParticle().Inactive().Spawn(Owner));
        return bubbleBurstParticleList[^1];
    }
}
