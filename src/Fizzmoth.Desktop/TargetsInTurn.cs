using System.Runtime.InteropServices;

namespace Fizzmoth.Desktop;

/// <summary>
/// Skia's way to the card's framebuffers: before it draws to another target than the last, the card finishes what it was given for
/// the last. A software OpenGL draws what it is given in passes, one for each target drawn to in turn, keeps in a pass a copy of
/// its drawing state for every draw with another picture or setting (64 KB each), and lets go of those copies only when it takes
/// the pass up again, which it does with the first pass that is done drawing. A frame that draws to a picture on the card first
/// and then to the window found that picture's pass still being drawn as the window's part began, and so put the window's part in a
/// pass of its own: the frames after it took the first pass up, and the window's part, a hundred draws or so, kept its copies
/// beside theirs until another such frame. Finished first, the picture's pass is done, and the window's part takes it up as every
/// frame does. What the card draws is the same; only the window's part is no longer begun while the picture is still drawn. A
/// graphics card keeps no such copies, and there a finish would only hold the game up until the card had drawn all it was given,
/// so Skia has the system's own bind wherever the card is not that software OpenGL.
/// </summary>
static unsafe class TargetsInTurn
{
    const uint Framebuffer = 0x8D40;
    const uint DrawFramebuffer = 0x8CA9;
    const uint Renderer = 0x1F01;

    static delegate* unmanaged<uint, uint, void> bind;
    static delegate* unmanaged<void> finish;

    // The framebuffer drawn to: the window's own, 0, as a context begins.
    static uint drawingTo;

    /// <summary>How many times the card has finished its drawing before a change of target, to tell in tests.</summary>
    internal static int Finished { get; private set; }

    /// <summary>Whether the card that Skia was last given is the software OpenGL, whose textures are the process's own memory.</summary>
    public static bool InSoftware { get; private set; }

    /// <summary>The address of a call of the card's OpenGL, as Skia is to have it, from the system's.</summary>
    public static nint Address(string name, Func<string, nint> address)
    {
        nint found = address(name);
        if (name != "glBindFramebuffer" || found == 0)
        {
            return found;
        }

        InSoftware = DrawnInSoftware(address);
        if (!InSoftware || address("glFinish") is var finishing && finishing == 0)
        {
            return found;
        }

        bind = (delegate* unmanaged<uint, uint, void>)found;
        finish = (delegate* unmanaged<void>)finishing;
        drawingTo = 0;
        return (nint)(delegate* unmanaged<uint, uint, void>)&Bind;
    }

    /// <summary>Whether the card is the software OpenGL that draws in passes as above, by the name it gives itself.</summary>
    static bool DrawnInSoftware(Func<string, nint> address)
    {
        var getString = (delegate* unmanaged<uint, byte*>)address("glGetString");
        byte* renderer = getString is null ? null : getString(Renderer);
        return renderer is not null && new string((sbyte*)renderer).StartsWith("llvmpipe", StringComparison.Ordinal);
    }

    [UnmanagedCallersOnly]
    static void Bind(uint target, uint framebuffer)
    {
        if (target is Framebuffer or DrawFramebuffer && framebuffer != drawingTo)
        {
            finish();
            Finished++;
            drawingTo = framebuffer;
        }

        bind(target, framebuffer);
    }
}
