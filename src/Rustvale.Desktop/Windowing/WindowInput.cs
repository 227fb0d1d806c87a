/*
 * Drains SDL's event queue at each call to Pump and sends on what the application can use, in the
 * order it arrived. Translate turns an event into at most one input event, with the help of Click
 * and Touch, and null drops it. Positions go out in pixels with y pointing up, where SDL's point
 * down, and the finger table carries over between calls.
 */
using Rustvale.Engine;
using Rustvale.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Rustvale.Desktop.Windowing;

/// <summary>Passes what happens to the window on to the application: keys, mouse, text, touch, focus and closing.</summary>
internal sealed unsafe class WindowInput(GameWindow window, Application app)
{
    // The system's finger ids are huge and never repeat; the game's count from 0.
    private readonly Dictionary<SDL_FingerID, PointerId> fingers = [];

    public void Pump()
    {
        var (width, height) = window.PixelSize;
        // Comes before the events, since positions are worked out from the display's size.
        app.Display.Resize(width, height);

        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                app.Quit();
            // One motion sends two events: this travel, then the pointer's move from Translate.
            if (next.Type is SDL_EVENT_MOUSE_MOTION)
                app.Input.Send(new MouseTravelEvent(new Vector2(next.motion.xrel, -next.motion.yrel)));
            if (Translate(next) is { } inputEvent)
                app.Input.Send(inputEvent);
        }
    }

    /// <summary>
    /// A paste must be matched before the plain keys, or it would go out as a key press. The
    /// release of V still does.
    /// </summary>
    private InputEvent? Translate(in SDL_Event next) => next.Type switch
    {
        SDL_EVENT_KEY_DOWN when app.Display.WantsText && IsPaste(next.key) => new TextEvent(SDL_GetClipboardText() ?? ""),
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.KeyAt(next.key.scancode) is { } key =>
            new KeyEvent(key, next.key.down, next.key.repeat),
        SDL_EVENT_TEXT_INPUT => new TextEvent(next.text.GetText() ?? ""),
        SDL_EVENT_MOUSE_MOTION =>
            new PointerEvent(PointerId.LeftMouse, PointerAction.Move, ToPixels(next.motion.x, next.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN => Click(next.button, PointerAction.Down),
        SDL_EVENT_MOUSE_BUTTON_UP => Click(next.button, PointerAction.Up),
        SDL_EVENT_MOUSE_WHEEL => new WheelEvent(next.wheel.y),
        SDL_EVENT_FINGER_DOWN => Touch(next.tfinger, PointerAction.Down),
        SDL_EVENT_FINGER_MOTION => Touch(next.tfinger, PointerAction.Move),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => Touch(next.tfinger, PointerAction.Up),
        SDL_EVENT_WINDOW_FOCUS_GAINED => new FocusEvent(true),
        SDL_EVENT_WINDOW_FOCUS_LOST => new FocusEvent(false),
        _ => null,
    };

    private static bool IsPaste(in SDL_KeyboardEvent key) =>
        key.key == SDL_Keycode.SDLK_V && (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;

    private PointerEvent? Click(in SDL_MouseButtonEvent click, PointerAction action) => click.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => new PointerEvent(PointerId.LeftMouse, action, ToPixels(click.x, click.y)),
        SDLButton.SDL_BUTTON_RIGHT => new PointerEvent(PointerId.RightMouse, action, ToPixels(click.x, click.y)),
        _ => null,
    };

    private PointerEvent Touch(in SDL_TouchFingerEvent touch, PointerAction action)
    {
        if (!fingers.TryGetValue(touch.fingerID, out var finger))
        {
            // A miss leaves the default number here, and the search climbs to the lowest free one:
            // with 0 and 2 held, a new finger gets 1.
            while (fingers.ContainsValue(finger))
                finger = new PointerId(finger.Value + 1);
            fingers[touch.fingerID] = finger;
        }

        // Removed only after the lookup, so that the Up still carries the finger's number.
        if (action == PointerAction.Up)
            fingers.Remove(touch.fingerID);
        return new PointerEvent(finger, action, new Vector2(touch.x, 1 - touch.y) * app.Display.Size);
    }

    private Vector2 ToPixels(float x, float y)
    {
        // At density 2 and a height of 1440, y = 100 becomes 1440 - 200 = 1240.
        var density = SDL_GetWindowPixelDensity(window.Handle);
        return new Vector2(x * density, app.Display.Height - y * density);
    }
}
