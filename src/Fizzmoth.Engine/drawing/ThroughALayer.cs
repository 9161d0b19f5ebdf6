using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// A frame drawn through a layer, as the loading screen is while it fades in from grey, lands its items on the layer's pixels, and
/// a software renderer builds its drawing programs for the pixels that they land on. The first frame after the fade, drawn on the
/// window's own, would build them all again, for a tenth of a second, while the loading bar moves on. So in a new scene's first
/// second, whenever a frame drawn through a layer has more art to show than the last one did, it first draws its items on the
/// window's own pixels, which it clears at once; the frames of that second are slow already with the scene's own coming.
/// </summary>
public static partial class Renderer
{
    static int artOnWindow = -1;
    static Scene? sceneOnWindow;
    static long sceneSince;

    // While the items go on the window's pixels first: the frame meets what waits at no size once, in the drawing that shows.
    static bool onWindowFirst;

    /// <summary>A world begun afresh is drawn as the game's first was, whatever the last one drew on the window.</summary>
    internal static void ForgetWindow() => (artOnWindow, sceneOnWindow, sceneSince) = (-1, null, 0);

    /// <summary>Before each frame but a capture clears its view.</summary>
    static void DrawOnWindowFirst(SKCanvas canvas, Camera camera, SKRect clip, bool throughALayer)
    {
        if (Scenes.Active != sceneOnWindow)
        {
            (sceneOnWindow, sceneSince) = (Scenes.Active, Time.Steps);
        }

        GRContext? card = Rasters.Card;
        if (!throughALayer || (card is null && !Rehearsal.WithoutCard) || Time.Steps - sceneSince >= Time.StepsPerSecond
            || Rasters.Drawn == artOnWindow)
        {
            return;
        }

        int unclipped = canvas.Save();
        canvas.ClipRect(clip);
        canvas.Clear(camera.Background.ToSkia());
        onWindowFirst = true;
        try
        {
            DrawItems(canvas, camera.View, back: null);
        }
        finally
        {
            onWindowFirst = false;
        }

        canvas.RestoreToCount(unclipped);
        artOnWindow = Rasters.Drawn;

        // Sent now, as the clearing of the view that follows would otherwise drop these draws unmade.
        card?.Flush();
    }
}
