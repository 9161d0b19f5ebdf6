/*
 * Averages the frame rate over each updateInterval and writes it to the Label on the same object,
 * then starts a new interval.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Shows the frame rate on its label, coloured by how good it is.</summary>
public sealed class FPSDisplay : Component
{
    public float updateInterval = 0.5f;

    float accum;
    int frames;
    float timeleft;

    protected override void OnFirstFrame() => timeleft = updateInterval;

    protected override void OnUpdate()
    {
        timeleft -= Time.Delta;
        accum += 1 / Time.RealDelta;
        frames++;
        if (timeleft > 0)
        {
            return;
        }

        // The mean of the per-frame rates: frames of 0.02 s and 0.04 s give (50 + 25) / 2 = 37.5.
        var fps = accum / frames;
        var uitext = Require<Label>();
        uitext.Text = $"{fps:F2} FPS";
        uitext.Color = (fps < 10 ? Palette.Red : fps < 30 ? Palette.Yellow : Palette.Green).Body;
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }
}
