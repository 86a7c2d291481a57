/*
 * Drains SDL's event queue and passes what it finds on to the game. Pump takes events in arrival
 * order: pointer, key and text events are queued on the game's input, while focus goes to the host
 * and minimising or restoring switches the game screen's visibility. Pointer positions pass
 * through the window, which turns them into game units. A wish to quit only sets a flag, which the
 * caller reads through QuitRequested.
 */
using Morvelan.Engine.Hosting;
using Morvelan.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Morvelan.Desktop.Window;

/// <summary>Turns the window's events into the game's: pointer, wheel, keys, text, focus, quit.</summary>
public sealed unsafe class EventPump(SdlWindow window, GameHost host)
{
    /// <summary>
    /// Volatile because RequestQuit may set it on another thread while the loop reads it. Nothing
    /// here clears it, so a request stays in force.
    /// </summary>
    volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    /// <summary>Asks the window to close as its close button does; safe from any thread (a signal handler).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>
    /// Runs until the queue is empty, and events that match no case are dropped. SDL expects
    /// polling on the thread that set up video.
    /// </summary>
    public void Pump()
    {
        var input = host.Game.Input;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    quitRequested = true;
                    break;
                // SDL numbers the left button 1; other buttons fail this test and the one for
                // release, so they never reach the game.
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == 1:
                    input.Enqueue(new PointerEvent(PointerKind.Down, window.ToGame(e.button.x, e.button.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == 1:
                    input.Enqueue(new PointerEvent(PointerKind.Up, window.ToGame(e.button.x, e.button.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    input.Enqueue(new PointerEvent(PointerKind.Move, window.ToGame(e.motion.x, e.motion.y)));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    // In a wheel event y is the scroll amount, so the pointer's place comes from
                    // mouse_x and mouse_y.
                    input.Enqueue(new PointerEvent(PointerKind.Wheel, window.ToGame(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                    // A key held down gives one press and one release, as the system's repeats
                    // between them are skipped.
                    if (MapKey(e.key.scancode) is var k and not Key.None && !(e.key.repeat && e.key.down))
                        input.Enqueue(new KeyEvent(k, e.key.down));
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    // Copies SDL's UTF-8 buffer into a managed string; a null pointer gives null
                    // and nothing is queued.
                    if (System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)e.text.text) is { } text) input.EnqueueText(text);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED: host.SetFocus(true); break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST: host.SetFocus(false); break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED: host.Game.Screen.Visible = false; break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    host.Game.Screen.Visible = true;
                    // The next frame must be drawn whole, since the picture may have been lost
                    // while minimised.
                    window.Expose();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED: window.Expose(); break;
            }
        }
    }

    /// <summary>
    /// Scancodes name a key's position, so W, A, S and D keep their places on other layouts.
    /// Key.None makes Pump ignore the key.
    /// </summary>
    static Key MapKey(SDL_Scancode s) => s switch
    {
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        _ => Key.None,
    };
}
