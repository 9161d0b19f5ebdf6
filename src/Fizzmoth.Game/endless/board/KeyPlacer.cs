namespace Fizzmoth.Game.Endless;

/// <summary>Decides which new bubbles of the endless board carry a key: silver ones on a timer, and a single gold one late in the run.</summary>
public class KeyPlacer
{
    const float GoldChance = 25;
    const float SilverChance = 75;

    float keySpawnDuration;
    float goldkeySpawnDuration;
    float currentSilverTime;
    float currentGoldTime;

    /// <summary>A silver key is due.</summary>
    bool addCollectorKey;

    bool goldKeyAdded;

    public float KeySpawnDuration => keySpawnDuration / (RunBoosts.DoubleKey ? 2 : 1);

    public void RollDurations()
    {
        keySpawnDuration = Rng.Rules.Range(20, 50);
        if (!goldKeyAdded)
        {
            goldkeySpawnDuration = Rng.Rules.Range(150, 180);
        }
    }

    public void Advance(float seconds)
    {
        currentGoldTime += seconds;
        currentSilverTime += seconds;
        if (currentSilverTime > KeySpawnDuration && !addCollectorKey)
        {
            RollDurations();
            (addCollectorKey, currentSilverTime) = (true, 0);
        }
    }

    /// <summary>The id, with a key on it when one is due and luck allows. Only a plain colour can carry one.</summary>
    public int Decorate(int id)
    {
        if (!BubbleIds.IsPlainColor(id))
        {
            return id;
        }

        if (!goldKeyAdded && currentGoldTime > goldkeySpawnDuration && QuibRandom.getRandomWeightageBool(GoldChance))
        {
            goldKeyAdded = true;
            return id * 100 + Modifier.GoldKey;
        }

        if (addCollectorKey && QuibRandom.getRandomWeightageBool(SilverChance))
        {
            addCollectorKey = false;
            return id * 100 + Modifier.SilverKey;
        }

        return id;
    }
}
