using Rustvale.Engine.Input;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Framework;
using Rustvale.Game.Progression.Travel;
using Rustvale.Tools.Playthrough;

namespace Rustvale.Tools.Soak;

/// <summary>The random steps of a soak.</summary>
internal sealed partial class Soak
{
    /// <summary>The keys that the game binds, on foot, in menus and in the car, drawn from far more often than others.</summary>
    private static readonly Key[] Bindings =
    [
        Key.W, Key.A, Key.S, Key.D, Key.W, Key.W, Key.E, Key.E, Key.Q, Key.F, Key.R, Key.Digit1, Key.Digit2, Key.Digit3,
        Key.Digit4, Key.Tab, Key.Escape, Key.T, Key.U, Key.Space, Key.Shift, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8,
        Key.Digit9, Key.Digit0, Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Backspace,
    ];

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>What would wipe the yard that is being soaked, and so turn a late save into a new game.</summary>
    private static readonly string[] Spared = ["RestartProgress"];

    private static readonly string[] Texts = ["", "a", "Rustvale", "123", "ÄÖÜß", "      ", "\u2603\u2603", "x'; --", "\uD83D\uDE00"];

    private void Act()
    {
        var roll = random.NextDouble() * 100;
        switch (roll)
        {
            case < 25: HoldKeys(); break;
            case < 40: TapKey(); break;
            case < 48: Look(); break;
            case < 68: ClickControl(); break;
            case < 72: ClickSpot(); break;
            case < 74: Send(new WheelEvent(random.Next(2) == 0 ? 1 : -1)); break;
            case < 75: Send(new TextEvent(Texts[random.Next(Texts.Length)])); break;
            case < 83: Wait(0.5f + random.NextSingle() * 20); break;
            case < 84.5: Count("long waits"); Wait(60 + random.NextSingle() * 240); break;
            case < 87: StepUpToSomething(); break;
            case < 88: JumpTheClock(); break;
            case < 88.6: ToMenuAndBack(); break;
            case < 89.1: Restart(); break;
            case < 90: Travel(); break;
            default: Wait(0.1f + random.NextSingle()); break;
        }
    }

    private Key AnyKey() => random.Next(10) == 0 ? AllKeys[random.Next(AllKeys.Length)] : Bindings[random.Next(Bindings.Length)];

    private void Send(InputEvent input)
    {
        App.Input.Send(input);
        Tick();
    }

    private void Press(Key key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key))
            Send(new KeyEvent(key, IsDown: down));
    }

    private void ReleaseAll()
    {
        foreach (var key in held.ToList())
            Press(key, down: false);
    }

    /// <summary>One key or two held together for a while, looking about now and then, as walking and driving are done.</summary>
    private void HoldKeys()
    {
        Count("keys held");
        var keys = Enumerable.Range(0, random.Next(1, 3)).Select(_ => AnyKey()).Distinct().ToList();
        foreach (var key in keys)
            Press(key, down: true);
        var turn = random.Next(3) == 0 ? new Vector2(random.NextSingle() * 20 - 10, random.NextSingle() * 6 - 3) : Vector2.Zero;
        for (var end = played + 0.05f + random.NextSingle() * 2.5f; played < end;)
        {
            if (turn != Vector2.Zero)
                App.Input.Send(new MouseTravelEvent(turn));
            Tick();
        }

        foreach (var key in keys)
            Press(key, down: false);
    }

    private void TapKey()
    {
        Count("keys tapped");
        var key = AnyKey();
        Press(key, down: true);
        Press(key, down: false);
    }

    private void Look()
    {
        var by = new Vector2(random.NextSingle() * 60 - 30, random.NextSingle() * 30 - 15);
        for (var frames = random.Next(5, 30); frames > 0; frames--)
            Send(new MouseTravelEvent(by));
    }

    /// <summary>A press on a control that is on show and would take it, somewhere inside it; and text into a field.</summary>
    private void ClickControl()
    {
        var controls = Screen.Controls().Where(control => !Keys(control).Any(key => Spared.Contains(key))).ToList();
        if (controls.Count == 0)
        {
            ClickSpot();
            return;
        }

        Count("controls clicked");
        var control = controls[random.Next(controls.Count)];
        var at = Screen.PositionOf(control, 0.1f + random.NextSingle() * 0.8f, 0.1f + random.NextSingle() * 0.8f);
        Screen.Click(at);
        if (control is TextField && random.Next(2) == 0)
            Send(new TextEvent(Texts[random.Next(Texts.Length)]));
    }

    private static IEnumerable<string> Keys(Widget widget) =>
        widget.GameObject.FindAll<Label>().Select(label => label.Term).Prepend(widget.Name);

    /// <summary>A click, or a drag, of either button anywhere in the window.</summary>
    private void ClickSpot()
    {
        Count("spots clicked");
        Vector2 Spot() => new(random.NextSingle() * App.Display.Width, random.NextSingle() * App.Display.Height);
        var button = random.Next(4) == 0 ? PointerId.RightMouse : PointerId.LeftMouse;
        var from = Spot();
        Send(new PointerEvent(button, PointerAction.Down, from));
        if (random.Next(3) == 0)
        {
            var to = Spot();
            for (var step = 1; step <= 10; step++)
                Send(new PointerEvent(button, PointerAction.Move, Vector2.Lerp(from, to, step / 10f)));
            from = to;
        }

        Send(new PointerEvent(button, PointerAction.Up, from));
    }

    /// <summary>Puts the player beside a thing in the world and looks at it, so that the keys that follow work on it.</summary>
    private void StepUpToSomething()
    {
        if (Main is not { } main || !IsFree() || IsSeated(main))
            return;

        var things = main.InteractablesManager.ExistingInteractables.FindAll(thing => thing.GameObject.IsActiveInScene);
        if (things.Count == 0)
            return;

        Count("things stepped up to");
        new Hands(App, Bot).Approach(things[random.Next(things.Count)]);
    }

    /// <summary>The wall clock forward or back, by minutes, hours or days, while the game runs.</summary>
    private void JumpTheClock()
    {
        var forward = random.Next(5) < 3;
        var by = random.Next(3) switch
        {
            0 => TimeSpan.FromMinutes(random.Next(1, 60)),
            1 => TimeSpan.FromHours(random.Next(1, 24)),
            _ => TimeSpan.FromDays(random.Next(1, 10)),
        };
        Count(forward ? "clock put forward" : "clock put back");
        run!.Now += forward ? by : -by;
        Wait(1);
    }

    /// <summary>Back to the menu as the pause menu offers it, and on into the yard again.</summary>
    private void ToMenuAndBack()
    {
        if (SceneName == SceneType.MainMenu.ToString())
        {
            Count("menu left");
            Enter();
            return;
        }

        if (!IsFree() || InPlace)
            return;

        Count("menu visits");
        Press(Key.Escape, down: true);
        Press(Key.Escape, down: false);
        if (!Screen.Sees("BackToMenu"))
            return;
        Screen.Click("BackToMenu");
        Bot.WaitFor(SceneType.MainMenu);
        Wait(random.NextSingle() * 5);
        Enter();
    }

    /// <summary>The program ended and started again, now and then as by a power cut, after minutes or hours away.</summary>
    private void Restart()
    {
        var cut = random.Next(4) == 0;
        Count(cut ? "power cuts" : "restarts");
        var away = random.Next(3) switch
        {
            0 => TimeSpan.Zero,
            1 => TimeSpan.FromMinutes(random.Next(1, 60)),
            _ => TimeSpan.FromHours(random.Next(1, 30)),
        };
        Relaunch(after: away, cut);
    }

    /// <summary>
    /// From the yard straight to a place on the map, as the map sends the player once a trip is set up; from a place,
    /// home by the way its exit offers.
    /// </summary>
    private void Travel()
    {
        if (!travels || IsLoading)
            return;

        if (SceneName == SceneType.Game.ToString() && IsFree())
        {
            Count("trips out");
            var place = Places[random.Next(Places.Length)];
            App.Registry.Get<GlobalManagers>().LoadingSceneManager.LoadNextScene(place);
            Bot.WaitFor(place);
        }
        else if (InPlace && App.Scenes.FindAll<SceneExitManager>().FirstOrDefault() is { } exit)
        {
            Count("trips home");
            exit.OnReturnToRustvale();
            Bot.WaitFor(SceneType.Game);
        }
    }
}
