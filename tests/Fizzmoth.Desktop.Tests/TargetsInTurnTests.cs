using System.Runtime.InteropServices;

namespace Fizzmoth.Desktop.Tests;

public sealed unsafe class TargetsInTurnTests
{
    const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;

    static readonly List<string> calls = [];
    static readonly nint Software = Marshal.StringToHGlobalAnsi("llvmpipe (LLVM 15.0.6, 256 bits)");
    static nint renderer = Software;

    /// <summary>
    /// Skia's binds go through to the card's own call as they came, and the card finishes its drawing before each that draws to
    /// another framebuffer than the last: not for the same one again, nor for one that is only read from, as a picture drawn at
    /// several samples a pixel is read from to be resolved. The window's, 0, is the one drawn to as the context begins.
    /// </summary>
    [Theory]
    [InlineData("F0", "bind F0")]
    [InlineData("F5 F5 F0", "finish bind F5, bind F5, finish bind F0")]
    [InlineData("F5 R5 D4 F0", "finish bind F5, bind R5, finish bind D4, finish bind F0")]
    [InlineData("R7 D0 F0", "bind R7, bind D0, bind F0")]
    [InlineData("D3 F3 D2 D0", "finish bind D3, bind F3, finish bind D2, finish bind D0")]
    public void Before_drawing_to_another_framebuffer_the_card_finishes_what_it_drew_to_the_last(string binds, string expected)
    {
        renderer = Software;
        var bind = (delegate* unmanaged<uint, uint, void>)TargetsInTurn.Address("glBindFramebuffer", Recording);
        calls.Clear();
        foreach (string each in binds.Split(' '))
        {
            bind(each[0] switch { 'F' => Framebuffer, 'R' => ReadFramebuffer, _ => DrawFramebuffer }, uint.Parse(each[1..]));
        }

        Assert.Equal(expected, string.Join(", ", calls).Replace("finish, ", "finish "));
    }

    /// <summary>
    /// Every other call is the system's own, and so is the bind where the system has no finish to go with it, and on a graphics card,
    /// where nothing is kept in passes and a finish would only wait for all the card was given.
    /// </summary>
    [Fact]
    public void Other_calls_a_bind_without_a_finish_and_a_graphics_cards_bind_are_the_systems_own()
    {
        renderer = Software;
        Assert.Equal(Recording("glDrawArrays"), TargetsInTurn.Address("glDrawArrays", Recording));
        nint system = Recording("glBindFramebuffer");
        Assert.Equal(system, TargetsInTurn.Address("glBindFramebuffer", name => name == "glFinish" ? 0 : Recording(name)));
        Assert.Equal(0, TargetsInTurn.Address("glBindFramebuffer", _ => 0));
        foreach (string card in new[] { "AMD Radeon Pro 5500M OpenGL Engine", "NVIDIA GeForce RTX 3060/PCIe/SSE2", "Apple M2", "" })
        {
            renderer = Marshal.StringToHGlobalAnsi(card);
            Assert.Equal(system, TargetsInTurn.Address("glBindFramebuffer", Recording));
            Marshal.FreeHGlobal(renderer);
        }

        renderer = 0;
        Assert.Equal(system, TargetsInTurn.Address("glBindFramebuffer", Recording));
    }

    static nint Recording(string name) => name switch
    {
        "glBindFramebuffer" => (nint)(delegate* unmanaged<uint, uint, void>)&Bind,
        "glFinish" => (nint)(delegate* unmanaged<void>)&Finish,
        "glGetString" => (nint)(delegate* unmanaged<uint, byte*>)&GetString,
        _ => 12345,
    };

    [UnmanagedCallersOnly]
    static void Bind(uint target, uint framebuffer) =>
        calls.Add($"bind {(target == Framebuffer ? 'F' : target == ReadFramebuffer ? 'R' : 'D')}{framebuffer}");

    [UnmanagedCallersOnly]
    static void Finish() => calls.Add("finish");

    [UnmanagedCallersOnly]
    static byte* GetString(uint name) => name == 0x1F01 ? (byte*)renderer : null;
}
