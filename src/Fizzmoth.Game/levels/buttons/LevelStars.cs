namespace Fizzmoth.Game.Levels;

/// <summary>The three stars over a level button: each an empty star whose first child shows it filled.</summary>
public class LevelStars : Component
{
    public required Image[] stars;

    public void SetStars(int star)
    {
        for (var i = 0; i < Math.Min(star, stars.Length); i++)
        {
            Fill(i, SpriteLoader.Instance.fillStar);
        }
    }

    /// <summary>Marks the stars gained since the level was queued, and answers an inactive trophy under each of them.</summary>
    public List<SceneObject> SetTrophy(int level, Template trophy)
    {
        var start = Math.Clamp(Prefs.GetInt("QueuedLevelstars", 0), 0, stars.Length);
        var gained = Math.Max(0, LevelProgressStore.GetStar(level) - start);
        Log.Write("new stars ********* is " + gained);
        Log.Write("starting point is " + start);

        var sprites = SpriteLoader.Instance;
        List<SceneObject> trophies = [];
        for (var i = 0; i < stars.Length; i++)
        {
            var isNew = i >= start && i < start + gained;
            Fill(i, i < start ? sprites.fillStar : isNew ? sprites.TourneyStar : sprites.emptyStar);
            if (isNew)
            {
                trophies.Add(trophy().Inactive().Spawn(stars[i].Owner));
            }
        }

        return trophies;
    }

    /// <summary>The picture of so many stars in the colour of the level's button.</summary>
    public static Sprite GetSprite(int star, int level)
    {
        var look = SpriteLoader.Instance.GetLevel(level);
        return star switch
        {
            <= 0 => look.zeroStar,
            1 => look.oneStar,
            2 => look.twoStar,
            _ => look.threeStar,
        };
    }

    protected override void OnCreate()
    {
        foreach (var star in stars)
        {
            star.Sprite = SpriteLoader.Instance.emptyStar;
        }
    }

    void Fill(int index, Sprite sprite)
    {
        var filling = stars[index].Owner.Children[0];
        filling.Require<Image>().Sprite = sprite;
        filling.Active = true;
    }
}
