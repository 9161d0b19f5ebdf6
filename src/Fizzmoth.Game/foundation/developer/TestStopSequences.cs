/*
 * Each enabling starts a random number of endless sequences, at most 200, and disabling stops them
 * together. The log shows whether any survived.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Shows in the log that disabling a component ends all of its many step sequences.</summary>
public sealed class TestStopSequences : Component
{
    int startNum;

    protected override void OnEnable()
    {
        Log.Write("--- Starting All ----");
        // Prefixes each line of Chatter, so runs can be told apart in the log.
        startNum++;
        for (var i = 0; i < 100; i++)
        {
            if (QuibRandom.getRandomWeightageBool(80))
            {
                Run(Chatter("-- Started Cor1 ---", " --- Cor 1 ----"));
            }
            if (QuibRandom.getRandomWeightageBool(65))
            {
                Run(Chatter("-- Started Cor2 ---", " --- Cor 2 ----"));
            }
        }
    }

    protected override void OnDisable()
    {
        Log.Write("--- Stopping All ----");
        StopSequences();
    }

    IEnumerator<Wait> Chatter(string greeting, string line)
    {
        Log.Write(greeting);
        // Has no exit of its own; waiting a step each round lets the game go on, and StopSequences
        // ends it.
        while (true)
        {
            Log.Write(startNum + line);
            yield return Wait.Step;
        }
    }
}
