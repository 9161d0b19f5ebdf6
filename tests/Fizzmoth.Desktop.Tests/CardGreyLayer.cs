using static SDL.SDL3;

namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// On the window's card, a gem drawn grey beside one drawn as it is, then the same frame greyed through a layer as a scene fading in
/// from grey is: tells how many drawing programs the card holds after each.
/// </summary>
static unsafe class CardGreyLayer
{
    // Names are given from 1 up; a few frames make far fewer programs than this.
    const uint MostNames = 4096;

    public static int Tell(GlWindow window)
    {
        using var stage = new CardStage(window, 270, 480);
        VectorSprite gem = Art.Get("icons/gem");
        new SceneObject().With(new Canvas()).Holding(
            new SceneObject().At(0, 400).Sized(600, 600).With(new Image { Sprite = gem, Look = Look.Grey }),
            new SceneObject().At(0, -400).Sized(600, 600).With(new Image { Sprite = gem })).Spawn();
        stage.FrameUntilReady(gem);
        window.Card.Flush();
        int grey = Programs();

        Camera.Main.Grey = 0.6f;
        stage.Frame();
        window.Card.Flush();
        Console.WriteLine($"programs: grey {grey}, greyed through a layer {Programs()}");
        return 0;
    }

    static int Programs()
    {
        var isProgram = (delegate* unmanaged<uint, byte>)SDL_GL_GetProcAddress("glIsProgram");
        int programs = 0;
        for (uint name = 1; name <= MostNames; name++)
        {
            programs += isProgram(name) != 0 ? 1 : 0;
        }

        return programs;
    }
}
