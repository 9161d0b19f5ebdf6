namespace Fizzmoth.Desktop;

/// <summary>Turns the wall time that passes into whole steps.</summary>
public sealed class StepPacer
{
    const double StepSeconds = 1.0 / Time.StepsPerSecond;
    const int MostStepsAtOnce = 4;

    /// <summary>A 60 Hz display's frames come a little early or late; taken at their word they would make steps stutter in pairs.</summary>
    const double Jitter = 0.002;

    double owed;

    public TimeSpan UntilNextStep => TimeSpan.FromSeconds(Math.Max(0, StepSeconds - owed));

    public int StepsFor(TimeSpan elapsed)
    {
        owed += elapsed.TotalSeconds;
        int steps = (int)((owed + Jitter) / StepSeconds);
        owed -= steps * StepSeconds;
        if (steps == 1 && Math.Abs(owed) < Jitter)
        {
            // Eases towards the middle of the margin, so that a display a hair off 60 Hz never sits on its edge.
            owed *= 0.9;
        }

        return Math.Min(steps, MostStepsAtOnce);
    }
}
