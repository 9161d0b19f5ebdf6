/*
 * Repeats one turn until the stage is asked to quit. A turn first empties SDL's event queue, which
 * may change the pause or feed the input queue, and then, unless paused, asks the pacer how many
 * steps are due, runs them and draws once. Lost focus and a minimised window are tracked apart,
 * and either one pauses. Two clocks run side by side: one measures elapsed time for the pacer, the
 * other matches the events' timestamps.
 */
using System.Diagnostics;
using static SDL.SDL_EventType;

namespace Fizzmoth.Desktop;

/// <summary>Hands the window's events to the game, steps it and draws it.</summary>
public sealed unsafe class MainLoop(GameWindow window, AudioDevice audio)
{
    /// <summary>A signal does not wake the event queue, so even a paused game looks up now and then.</summary>
    const int PausedNapMs = 200;

    readonly StepPacer pacer = new();
    long lastTick = Stopwatch.GetTimestamp();
    /// <summary>
    /// On SDL's nanosecond clock, as the events' timestamps are, so the two can be compared;
    /// lastTick is on the Stopwatch's clock and must not be mixed with it.
    /// </summary>
    ulong lastStepTicks = SDL_GetTicksNS();
    bool unfocused;
    bool minimised;
    bool paused;

    public void Run()
    {
        while (!Stage.QuitRequested)
        {
            SDL_Event next;
            // The wait takes at most one event off the queue, and the loop below takes the rest.
            // After a timeout the quit request is looked at again.
            if (paused && SDL_WaitEventTimeout(&next, PausedNapMs))
            {
                Handle(next);
            }

            while (SDL_PollEvent(&next))
            {
                Handle(next);
            }

            if (!paused)
            {
                Advance();
            }
        }
    }

    static Key? KeyOf(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_T => Key.T,
        _ => null,
    };

    static bool SwitchesFullScreen(SDL_KeyboardEvent key) => key.key == SDL_Keycode.SDLK_F11
        || (key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    void Advance()
    {
        long now = Stopwatch.GetTimestamp();
        int steps = pacer.StepsFor(Stopwatch.GetElapsedTime(lastTick, now));
        lastTick = now;
        if (steps == 0)
        {
            // No step is due, so nothing is drawn either. lastStepTicks stays as it is, so the
            // next steps share out the events since the last frame that stepped.
            SDL_DelayNS((ulong)pacer.UntilNextStep.TotalNanoseconds);
            return;
        }

        // The events of a slow frame are shared out over its steps by the time they happened.
        ulong ticks = SDL_GetTicksNS();
        for (int i = 0; i < steps && !Stage.QuitRequested; i++)
        {
            // With three steps over 30 ms, the first two bounds lie 10 and 20 ms after the last
            // stepped frame, and the last step takes whatever is left.
            Input.Queue.DealUntil = i == steps - 1 ? long.MaxValue : (long)(lastStepTicks + ((ticks - lastStepTicks) * (ulong)(i + 1) / (ulong)steps));
            Stage.Step();
        }

        lastStepTicks = ticks;

        window.Draw();
    }

    void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Stage.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_FOCUS_GAINED:
                unfocused = e.Type == SDL_EVENT_WINDOW_FOCUS_LOST;
                // Either reason is enough: a window restored without focus stays paused until it
                // gains it.
                SetPaused(unfocused || minimised);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                minimised = e.Type == SDL_EVENT_WINDOW_MINIMIZED;
                SetPaused(unfocused || minimised);
                break;
            case SDL_EVENT_WINDOW_EXPOSED when paused:
                window.Draw();
                break;
            case SDL_EVENT_KEY_UP when KeyOf(e.key) is { } key:
                // Also while paused, or the key would still be held, and repeat, after the resume.
                Input.Queue.KeyUp(key);
                break;
            // Comes last, so that the cases above still act while paused; other input is dropped
            // then.
            case var _ when !paused:
                HandleInput(e);
                break;
        }
    }

    void HandleInput(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                Input.Queue.Press(window.ToScreen(e.button.x, e.button.y), (long)e.button.timestamp);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                Input.Queue.Release(window.ToScreen(e.button.x, e.button.y), (long)e.button.timestamp);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.Queue.Move(window.ToScreen(e.motion.x, e.motion.y), (long)e.motion.timestamp);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Queue.Scroll(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y, (long)e.wheel.timestamp);
                break;
            case SDL_EVENT_KEY_DOWN when !e.key.repeat && SwitchesFullScreen(e.key):
                window.SwitchFullScreen();
                break;
            case SDL_EVENT_KEY_DOWN when !e.key.repeat && KeyOf(e.key) is { } key:
                Input.Queue.KeyDown(key);
                break;
        }
    }

    void SetPaused(bool value)
    {
        if (paused == value)
        {
            return;
        }

        paused = value;
        audio.SetPaused(paused);
        if (paused)
        {
            Input.Queue.Cancel();
            Stage.Pause();
        }
        else
        {
            // Restarts the clock so that the time spent paused is not counted as elapsed; after a
            // long pause the pacer would otherwise return its most steps at once.
            lastTick = Stopwatch.GetTimestamp();
            Stage.Resume();
        }
    }
}
